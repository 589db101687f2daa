/*
 * Moves one object, by default the owner's first child, so the bob and spin add to wherever the
 * owner is placed. The start records its resting local position, and each update works from that.
 */
namespace Forecourt.Game.Tutorial.Rendering;

public enum RotationAxis { X, Y, Z }

/// <summary>Bobs and spins the visible part of an arrow.</summary>
public sealed class WorldArrowBobbing : Component
{
    private Vector3 _baseLocalPos;

    /// <summary>The first child unless authored.</summary>
    public SceneObject? VisualChild { get => field.OrNull(); set; }

    public float Amplitude { get; init; } = 0.25f;

    /// <summary>Radians a second.</summary>
    public float Frequency { get; init; } = 2;

    public float RotationSpeed { get; init; } = 90;
    public RotationAxis RotationAxis { get; init; } = RotationAxis.Y;
    public bool SpinsInWorldSpace { get; init; }

    protected override void OnStart()
    {
        VisualChild ??= Owner.Children.Count > 0 ? Owner.Children[0] : null;
        _baseLocalPos = VisualChild?.LocalPosition ?? default;
    }

    protected override void OnUpdate()
    {
        if (VisualChild is not { } visual)
            return;

        // Set from the resting position, not added to the last one, so no drift builds up. With
        // 0.25 and 2 it swings 0.25 either way about every 3.14 seconds.
        visual.LocalPosition = _baseLocalPos + Vector3.Up * Amplitude * MathF.Sin((float)Time.Now * Frequency);
        Vector3 turn = default;
        // The enum's value is the vector's index, so X, Y, Z must keep their order.
        turn[(int)RotationAxis] = RotationSpeed * Time.Delta;
        if (SpinsInWorldSpace)
            visual.Rotation = Quaternion.FromEuler(turn) * visual.Rotation;
        else
            visual.Turn(turn);
    }
}
