namespace Forecourt.Game.Workshop.Rigs;

/// <summary>How much of the present stage has been done.</summary>
public interface ICarPaintProgress
{
    float ProgressPercent { get; }
    bool EnablePaintProgres { set; }
}
