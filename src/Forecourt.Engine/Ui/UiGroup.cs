namespace Forecourt.Engine.Ui;

/// <summary>Fades everything below it, and decides whether that can be used and touched. Alpha 0 still takes touches.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set => field = Clamp01(value); } = 1;

    /// <summary>When off, the controls below ignore touches but still catch them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, touches pass through.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>Sets both <see cref="Interactable"/> and <see cref="BlocksHits"/>.</summary>
    public void SetUsable(bool usable) => Interactable = BlocksHits = usable;
}

/// <summary>Cuts everything below it to its rectangle, for drawing and for touches.</summary>
public sealed class UiMask : UiComponent;
