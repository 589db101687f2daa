using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Workshop.Tools;

public enum FoamToolType { FoamGun, Premium }

public enum WashToolType { WashGun, Premium }

public enum RustToolType { RustGun, Premium }

public enum PaintToolType { PaintGun, Premium }

/// <summary>The catalogue of detailing tools.</summary>
public sealed class DetailingToolData
{
    public required IReadOnlyList<DetailingToolDatum> DetailingTools { get; init; }

    /// <summary>The first record of a tool type, of any of the four kinds.</summary>
    public DetailingToolDatum? GetToolData<TType>(TType toolType) where TType : struct, Enum =>
        DetailingTools.OfType<DetailingToolDatum<TType>>().FirstOrDefault(tool => tool.ToolType.Equals(toolType));

    /// <summary>The gun that a bay comes with.</summary>
    public DetailingToolDatum? GetBaseGun(DetailingToolCategory category) => category switch
    {
        DetailingToolCategory.Foam => GetToolData(FoamToolType.FoamGun),
        DetailingToolCategory.Wash => GetToolData(WashToolType.WashGun),
        DetailingToolCategory.Rust => GetToolData(RustToolType.RustGun),
        DetailingToolCategory.Paint => GetToolData(PaintToolType.PaintGun),
        _ => null,
    };
}

/// <summary>One tool of the catalogue. Only its category and its template have an effect on the game.</summary>
public abstract class DetailingToolDatum(DetailingToolCategory category)
{
    public DetailingToolCategory Category => category;

    /// <summary>The dock, with the tool on it.</summary>
    public required Template<ToolDockHandler> ToolPrefab { get; init; }

    public Sprite? ToolIcon { get; init; }
    public string ToolName { get; init; } = "";
    public string ToolDescription { get; init; } = "";
    public float ToolPrice { get; init; }
    public float AutoComplete { get; init; }
    public float Strength { get; init; }
}

public abstract class DetailingToolDatum<TType>(DetailingToolCategory category) : DetailingToolDatum(category)
    where TType : struct, Enum
{
    public TType ToolType { get; init; }
}

public sealed class FoamToolDatum() : DetailingToolDatum<FoamToolType>(DetailingToolCategory.Foam);

public sealed class WashToolDatum() : DetailingToolDatum<WashToolType>(DetailingToolCategory.Wash);

public sealed class RustToolDatum() : DetailingToolDatum<RustToolType>(DetailingToolCategory.Rust);

public sealed class PaintToolDatum() : DetailingToolDatum<PaintToolType>(DetailingToolCategory.Paint);
