/*
 * Checks the order, saving and completion of task flows on the runner itself, without playing the
 * game. Progress and position are kept in Preferences, so a new runner on the same flow stands for
 * a restart and picks up where the last one stopped. The loading test goes one step earlier and
 * feeds damaged JSON to the data library.
 */
using System.Text;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Data;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Tutorial.Tasks;

namespace Forecourt.Tests.Game.Tutorial.Tasks;

public sealed class TaskFlowRunnerTests : GameTest
{
    [Fact]
    public void The_initial_tasks_come_once_in_order_and_no_draw_repeats_the_last_three_even_across_restarts()
    {
        TaskFlowDefinition flow = GameData.Tasks;
        List<TaskDefinition> played = [];
        while (played.Count < 200)
        {
            TaskFlowRunner runner = Start(flow);
            played.Add(runner.CurrentTask!);
            // The huge amount finishes the task whatever its target, so the runner made on the
            // next pass must come up with another.
            runner.ReportProgress(0, float.MaxValue);
        }

        Assert.Equal(flow.InitialTasks, played.Take(8));
        Assert.Equal(flow.RandomPool.ToHashSet(), played.Skip(8).ToHashSet());
        Assert.All(Enumerable.Range(0, 196), at => Assert.Distinct(played.GetRange(at, 4)));
    }

    [Fact]
    public void A_drawn_task_resumes_with_its_own_progress()
    {
        // With no initial tasks the flow goes straight to its pool. Eighths add up exactly in a
        // float, so the sums below can be compared without a tolerance; ten of them make 1.25,
        // which must stay short of the drawn task's target.
        var flow = new TaskFlowDefinition { FlowId = "pool", RandomPool = GameData.Tasks.RandomPool };
        TaskDefinition drawn = Start(flow).CurrentTask!;
        for (int start = 1; start <= 10; start++)
        {
            TaskFlowRunner runner = Start(flow);
            runner.ReportProgress(0, 0.125f);
            Assert.Equal((drawn, start * 0.125f), (runner.CurrentTask!, Preferences.GetFloat("Task_pool_obj_0_cur")));
        }
    }

    [Fact]
    public void A_task_ends_once_when_all_its_objectives_do_and_leaves_nothing_to_the_next()
    {
        TaskObjective[] five = [.. Enumerable.Repeat(new TaskObjective { Type = TaskType.EarnCash, TargetAmount = 10 }, 5)];
        TaskDefinition only = new() { TaskId = "only", InstructionText = "", Objectives = five };
        var runner = new TaskFlowRunner(new() { FlowId = "f", RandomPool = [only] });
        TaskRuntimeState state = null!;
        List<int> totals = [];
        runner.OnTaskStarted += (_, started) => state = started;
        runner.OnTaskCompleted += (_, total) => totals.Add(total);
        runner.StartCurrentTask();

        // Indices -1 and 5 lie just outside the five objectives and must be ignored; 1 to 4 are
        // filled well past their target of 10.
        foreach (int objective in (int[])[-1, 1, 2, 3, 4, 5])
            runner.ReportProgress(objective, 99);
        runner.ReportProgress(0, 4);
        // Objective 0 stands at 4 of 10 and the rest are full: an average would give 0.88, so 0.4
        // shows that the least finished one sets the progress.
        Assert.Equal((0.4f, 0), (state.GetNormalizedProgress(), totals.Count));

        runner.ReportProgress(0, 6);
        // The objective is already full, so this report must not complete the task a second time.
        runner.ReportProgress(0, 6);
        runner.AdvanceToNextTask();
        Assert.Equal([1], totals);
        // The pool holds one task, so the next draw is the same one again and any progress left
        // over would show here.
        Assert.Equal(new float[5], state.ObjectiveProgress);
    }

    [Theory]
    [InlineData("\"p_sell\"", "\"i_sell\"", "taskId 'i_sell'")]
    [InlineData("\"p_sell\"", "\"p,sell\"", "taskId 'p,sell'")]
    [InlineData("\"targetAmount\": 120 ", "\"targetAmount\": 0 ", "targetAmount of i_drive")]
    [InlineData("{ \"type\": \"DriveDistance\", \"targetAmount\": 120 }", "", "objectives of i_drive")]
    [InlineData("\"counterTotal\": 3", "\"counterTotal\": 4", "counterTotal of p_wash")]
    public void Loading_refuses_a_task_that_could_not_be_played(string sound, string broken, string named)
    {
        // The first string must occur in the shipped file letter for letter, or the JSON stays
        // sound and nothing is thrown.
        using var file = new StreamReader(typeof(GameData).Assembly.GetManifestResourceStream("Data/tasks.json")!);
        byte[] json = Encoding.UTF8.GetBytes(file.ReadToEnd().Replace(sound, broken));
        var library = new DataLibrary(_ => new MemoryStream(json), new NamedValue<Sprite>(_ => Icons.Tasks));

        Assert.Contains(named, Assert.Throws<InvalidDataException>(() => library.Load<TaskFlowDefinition>("tasks.json")).Message);
    }

    private static TaskFlowRunner Start(TaskFlowDefinition flow)
    {
        var runner = new TaskFlowRunner(flow);
        runner.StartCurrentTask();
        return runner;
    }
}
