namespace Forecourt.Game.Core.Ui.Panels;

/// <summary>The short dip to black behind which a panel cuts from one camera to another.</summary>
public static class BackdropDips
{
    private const float Seconds = 0.2f;

    public static Wait DipIn(this Image backdrop)
    {
        if (!backdrop.Owner.Active)
            (backdrop.Alpha, backdrop.Owner.Active) = (0, true);
        return Wait.Finish(Tween.Alpha(backdrop, 1, Seconds));
    }

    /// <summary>Leaves it switched off, so that it catches no touches.</summary>
    public static IEnumerator<Wait> DipOut(this Image backdrop)
    {
        yield return Wait.Finish(Tween.Alpha(backdrop, 0, Seconds));
        backdrop.Owner.Active = false;
    }
}
