namespace Forecourt.Game.Core.DevTools;

/// <summary>The ends of a field's slider in the developer panel.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DevRangeAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;
    public float Max { get; } = max;
}
