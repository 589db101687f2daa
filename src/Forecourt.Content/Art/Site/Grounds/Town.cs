using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Content.Art.Site.Grounds;

/// <summary>
/// Lines the road and the yard with shops, houses and trees, wherever there is room. Nobody can walk up to them, so
/// they have no solids, only room that the chase camera keeps out of when it looks over the yard's fence.
/// </summary>
public sealed class Town
{
    private const float ShopWidth = 8.4f, FirstShopX = -9.1f, HouseRadius = 5.6f;
    private const int HighStreetShops = 5;

    private readonly Piece _piece;
    private readonly List<(Vector3 Centre, float Radius)> _taken = [];

    private Town(Piece piece) => _piece = piece;

    private static float ShopFronts => RoadPlan.Line[0].Position.Z - RoadPlan.Reach;

    public static void Build(Piece piece)
    {
        var town = new Town(piece);
        town.HighStreet();
        town.RoadsideHouses();
        town.YardNeighbours();
        town.KeepClear(RingRoad.Signposts);
        town.Trees();
    }

    /// <summary>Whether shops stand here, right at the back of the pavement.</summary>
    public static bool IsHighStreet(Vector3 at) =>
        Abs(at.Z - ShopFronts) < 1 && at.X > FirstShopX - ShopWidth / 2 && at.X < FirstShopX + (
            HighStreetShops - 0.5f) * ShopWidth;

    private void HighStreet()
    {
        for (int i = 0; i < HighStreetShops; i++)
        {
            var front = new Placement(new(FirstShopX + i * ShopWidth, 0, ShopFronts), 180);
            _taken.Add((front.ToWorld(Vector3.Forward * Buildings.Depth / 2), HouseRadius));
            using (_piece.At(front))
                _piece.Shop(ShopWidth, i);
        }
    }

    private void RoadsideHouses()
    {
        foreach (float side in Steps(-1, 1, 1))
        {
            for (float station = 0; station < RoadPlan.Line.Count; station += 0.5f)
            {
                Vector3 front = RingRoad.PastKerb(station, side, RoadPlan.PavementWidth + 3.4f);
                TryBuilding(new(front, RoadPlan.Line[(int)station].Yaw + 90 * side));
            }
        }
    }

    private void YardNeighbours()
    {
        Bounds around = SitePlan.Yard.Grown(9);
        foreach (float x in Steps(around.Min.X + 4, around.Max.X - 4, 7))
            TryBuilding(new(new(x, 0, around.Max.Z)));
        foreach (float z in Steps(around.Min.Z + 6, around.Max.Z - 10, 3))
        {
            TryBuilding(new(new(around.Min.X, 0, z), -90));
            TryBuilding(new(new(around.Max.X, 0, z), 90));
        }
    }

    private void TryBuilding(Placement front)
    {
        if (!TryTake(front.ToWorld(Vector3.Forward * Buildings.Depth / 2), HouseRadius + _piece.Random.Range(0, 0.6f)))
            return;

        using Piece.Scope placed = _piece.At(front);
        int first = _piece.Solid.Vertices.Count;
        if (_piece.Random.Next(5) == 0)
            _piece.Flats();
        else
            _piece.House();
        _piece.CameraRoom(first);
    }

    private void Trees()
    {
        foreach (Bounds area in (Bounds[])[SitePlan.Yard, MarketPlan.Area])
        {
            foreach (var (from, to) in Roadwork.Sides(area.Size.X + 7, area.Size.Z + 7))
            {
                foreach (float t in Steps(0, 1, (int)(Vector3.Distance(from, to) / 10)))
                    TryTree(area.Center.Flat + Lerp(from, to, t) + _piece.Random.Direction().Flat);
            }
        }

        for (int station = 0; station < RoadPlan.Line.Count; station++)
        {
            float side = station % 2 * 2 - 1;
            TryTree(RingRoad.PastKerb(station, side, RoadPlan.PavementWidth + 2.6f));
            if (station % 3 == 0)
                TryTree(RingRoad.PastKerb(station, side, RoadPlan.PavementWidth + _piece.Random.Range(14, 20)));
        }
    }

    /// <summary>
    /// Keeps trees off the road signs: a pine that stood a step along the road from one hid it from those it points on.
    /// </summary>
    private void KeepClear(IEnumerable<RoadSign> signs)
    {
        const float Margin = 2;
        foreach (RoadSign sign in signs)
            _taken.Add((sign.At.Position, sign.Width / 2 + Margin));
    }

    private void TryTree(Vector3 foot)
    {
        // Its crown stays on the town's side of the yard's fence: hung over it, its leaves took in the view of a player
        // jumping under the yard's own trees. The largest pine's lowest boughs reach 2.6 m from its trunk.
        const float Crown = 4;
        if (Vector3.Distance(SitePlan.Yard.ClosestPoint(foot), foot) < Crown || !TryTake(foot, 1.2f))
            return;

        // Keeps the next tree further off than a house must be.
        _taken[^1] = (foot, 6);
        int first = _piece.Solid.Vertices.Count;
        if (_piece.Random.Next(4) == 0)
            _piece.Conifer(foot, _piece.Random.Range(1.1f, 1.6f));
        else
            _piece.Tree(foot, _piece.Random.Range(1, 1.55f));
        _piece.CameraRoom(first, round: true);
    }

    private bool TryTake(Vector3 centre, float radius)
    {
        bool isFree = Vector3.Distance(SitePlan.Yard.ClosestPoint(centre), centre) > radius
            && Vector3.Distance(MarketPlan.Area.ClosestPoint(centre), centre) > radius
            && RoadPlan.Line.All(station => Vector3.Distance(station.Position, centre) > RoadPlan.Reach + radius + 0.8f)
            && !RingRoad.Apron.Grown(radius + 1).Contains(centre with { Y = 1 })
            && _taken.TrueForAll(other => Vector3.Distance(other.Centre, centre) > other.Radius + radius);
        if (isFree)
            _taken.Add((centre, radius));
        return isFree;
    }
}
