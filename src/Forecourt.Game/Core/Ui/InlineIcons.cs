namespace Forecourt.Game.Core.Ui;

/// <summary>The tags that put a currency's icon into a label.</summary>
public static class InlineIcons
{
    public const string Gem = "<sprite index=\"0\">";
    public const string Cash = "<sprite index=\"1\">";
}
