using Forecourt.Content.Scenes.Site;

namespace Forecourt.Content.Art.Site.Kit;

/// <summary>Which way a road sign's arrow points, as its reader sees it.</summary>
public enum Bearing
{
    Ahead,
    Left,
    Right,
}

/// <summary>What one face of a road sign says: the way to the yard, or to the market.</summary>
public readonly record struct Waymark(bool ToYard, Bearing Way);

/// <summary>A road sign on two posts: its front is read by those coming along its +Z, its back by the others.</summary>
/// <param name="Back">None where nobody comes from behind it: its back then says what its front does.</param>
/// <param name="SolidPosts">Beside the road, where a car can reach them, the posts stop cars too.</param>
public readonly record struct RoadSign(
    Placement At, float Width, float Height, Waymark Front, Waymark? Back = null, bool SolidPosts = false);
