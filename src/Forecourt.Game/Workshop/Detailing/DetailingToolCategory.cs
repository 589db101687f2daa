namespace Forecourt.Game.Workshop.Detailing;

/// <summary>A detailing tool, and the stage of the work that it is for. The numbers go into saves.</summary>
public enum DetailingToolCategory { Foam, Wash, Rust, Paint }

public static class DetailingStages
{
    extension(DetailingToolCategory stage)
    {
        /// <summary>Rust and Paint make up the body repair; Foam and Wash, the cleaning.</summary>
        public bool IsBodyRepair => stage is DetailingToolCategory.Rust or DetailingToolCategory.Paint;
    }
}
