/*
 * Builds the customers' branch of the scene: a navigation grid over the yard, the entry and exit
 * paths, and the spawner, which is returned to the caller. Routes and waypoints from GatePlan
 * become scene objects, and PathData holds the object at the head of each route.
 */
using Forecourt.Content.Art.People;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates.Customers;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Customers.Paths;
using Forecourt.Game.Customers.Spawning;

namespace Forecourt.Content.Scenes;

/// <summary>Where customers come from, the ground that they may walk on, and their ways in and out.</summary>
public static class CustomerScene
{
    public static CustomerSpawner Build(SceneObject root)
    {
        SceneObject customers = root.AddChild("Customers");
        customers.AddChild("Navigation").Add(new NavigationGrid
        {
            Area = SitePlan.Yard,
            Obstacles = LayerMask.Of(Layers.Default, Layers.Building, Layers.Interactable, Layers.Car),
            Unwalkable = [.. SitePlan.Unwalkable],
        });

        SceneObject paths = customers.AddChild("Paths");
        // The providers are added to the same object while this initialiser runs, so both are in
        // place before the manager itself is added.
        paths.Add(new PathManager
        {
            EntryPathProvider = paths.Add(new EntryPathProvider { PathData = Routes(paths, "Entry", [GatePlan.EntryRoute]) }),
            ExitPathProvider = paths.Add(new ExitPathProvider { PathData = Routes(paths, "Exit", GatePlan.ExitRoutes) }),
        });

        return customers.Add(new CustomerSpawner
        {
            MaleCustomer = new(CustomerTemplate.Man, Wardrobe.Men),
            FemaleCustomer = new(CustomerTemplate.Woman, Wardrobe.Women),
            SpawnParent = customers.AddChild("Crowd"),

            // A new buyer stands here for a frame, out of sight, before it is put at the gate.
            DefaultSpawnPosition = new(0, -50, 0),
        });
    }

    /// <summary>
    /// Each route gets its own child under the same name. The single entry route is wrapped in a
    /// list by the caller, so that entries and exits share this code.
    /// </summary>
    private static PathData Routes(SceneObject parent, string name, IEnumerable<IReadOnlyList<Vector3>> routes) =>
        new([.. routes.Select(waypoints => Route(parent.AddChild(name), waypoints))]);

    private static SceneObject Route(SceneObject route, IReadOnlyList<Vector3> waypoints)
    {
        // Waypoints all share one name, so the order of the children is what records the order of
        // the route.
        foreach (Vector3 waypoint in waypoints)
            route.AddChild("Waypoint", waypoint);
        return route;
    }
}
