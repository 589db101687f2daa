namespace Forecourt.Tests.Engine.Physics;

public sealed class RepeatTests : GameTest
{
    [Fact]
    public void A_tumbling_pile_falls_and_is_heard_the_same_in_every_run()
    {
        // Each run's bodies get new ids, and the order in which the solver meets their pairs follows the ids' hashes.
        string first = Tumble(), second, third;
        Restart();
        second = Tumble();
        Restart();
        _ = Blocks.Box(new(50, 5, 50), Vector3.One).Owner.Add(new Body());
        third = Tumble();

        Assert.Equal(first, second);
        Assert.Equal(first, third);
    }

    // Where every crate ends, to the bit, and what each heard hit it, in the order heard.
    private string Tumble()
    {
        Blocks.Ground();
        var heard = new List<string>();
        var crates = new List<Body>();
        for (int i = 0; i < 12; i++)
        {
            var at = new Vector3(i % 3 * 0.7f, 0.6f + i / 3 * 0.9f, i % 2 * 0.4f);
            SceneObject crate = Blocks.Box(at, new(0.8f, 0.5f, 0.6f), euler: new(i * 17, i * 29, i * 11)).Owner;
            crate.Name = $"Crate{i}";
            crates.Add(crate.Add(new Body { Mass = 5 + i }));
            crate.Add(new Heard(heard));
        }

        // Planks that land flat across two posts meet both in the same step.
        for (int i = 0; i < 6; i++)
        {
            Blocks.Box(new(10 + i * 3, 0.5f, -0.6f), Vector3.One).Owner.Name = $"Post{i}a";
            Blocks.Box(new(10 + i * 3, 0.5f, 0.6f), Vector3.One).Owner.Name = $"Post{i}b";
            SceneObject plank = Blocks.Box(new(10 + i * 3, 1.3f, 0), new(0.5f, 0.2f, 2)).Owner;
            plank.Name = $"Plank{i}";
            crates.Add(plank.Add(new Body()));
            plank.Add(new Heard(heard));
        }

        Seconds(3);
        return string.Join(' ', heard) + " | " + string.Join(' ', crates.Select(crate =>
            $"{Bits(crate.Position.X)}{Bits(crate.Position.Y)}{Bits(crate.Position.Z)}{Bits(crate.Rotation.W)}"));
    }

    private static string Bits(float value) => BitConverter.SingleToUInt32Bits(value).ToString("x8");

    private sealed class Heard(List<string> heard) : Component, ICollisionListener
    {
        public void OnCollisionEnter(Collision collision) => heard.Add($"{Owner.Name}<{collision.Other.Owner.Name}");
    }
}
