using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Workshop.Rigs;

/// <summary>Paintable copies of a car's parts, which stand in for them during one visit to a bay.</summary>
public interface ICarPaintHandler
{
    ICarDetailingHandler? CarDetailingHandler { get; }
    ICarPaintProgress CarPaintProgress { get; }
    CarPaintAutoComplete CarPaintAutoComplete { get; }

    void FetchPaintAbleData();

    void Initialize(ICarDetailingHandler carDetailingHandler);

    void DestroyGameplay();

    void UpdateMeshLocalMask(PaintPart part, Texture mask);

    void UpdateCompletionMask(PaintPart part, Texture mask);
}
