namespace Forecourt.Game.Core.DevTools.Performance;

/// <summary>Shows, on its object's label, the memory that the game's objects take and that the process holds.</summary>
public sealed class MemoryProfilerDisplay : Component
{
    private const float Interval = 2, Mebibyte = 1024 * 1024;

    protected override void OnStart()
    {
        UpdateMemory();
        Every(Interval, UpdateMemory, firstDelay: Interval);
    }

    private void UpdateMemory()
    {
        int allocated = RoundToInt(GC.GetTotalMemory(forceFullCollection: false) / Mebibyte);
        int reserved = RoundToInt(Environment.WorkingSet / Mebibyte);
        Owner.Find<Label>()?.Text = $"Allocated: {allocated}MBs \nReserved: {reserved}MBs";
    }
}
