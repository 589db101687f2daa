/*
 * Gathers the TyreData components under its owner once, on waking, and finds a corner by its
 * TyrePoint, or null where none matches.
 */
namespace Forecourt.Game.MiniGames.Tyres;

public interface ITyreDataManager
{
    TyreData? TyreData(TyrePoint point);
}

/// <summary>Finds a car's corners by name.</summary>
public sealed class TyreDataManager : Component, ITyreDataManager
{
    private List<TyreData> _tyres = [];

    public TyreData? TyreData(TyrePoint point) => _tyres.Find(tyre => tyre.Point == point);

    protected override void OnWake() => _tyres = Owner.FindAllInChildren<TyreData>();
}
