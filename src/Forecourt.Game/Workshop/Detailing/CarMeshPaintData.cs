namespace Forecourt.Game.Workshop.Detailing;

/// <summary>The paintable parts of a car, or a paint rig's copies of them. A rig may leave parts out.</summary>
public sealed record CarMeshPaintData(
    SceneObject CarMain,
    Renderer? CarBody,
    Renderer? CarBonnet,
    Renderer? CarWindShield,
    IReadOnlyList<CarWheelPaintData> Wheels);

/// <param name="WheelParts">Hidden while a rig stands in for the wheel.</param>
public sealed record CarWheelPaintData(SceneObject WheelParent, Renderer Wheel, IReadOnlyList<SceneObject> WheelParts);
