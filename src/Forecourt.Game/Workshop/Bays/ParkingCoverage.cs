namespace Forecourt.Game.Workshop.Bays;

/// <summary>Measures how much of a car stands inside a parking place.</summary>
public static class ParkingCoverage
{
    /// <summary>The share, 0..1, of a lattice through the car's box, corners included, that lies inside the spot.</summary>
    public static float Of(Bounds car, Bounds spot, int resolution)
    {
        if (resolution < 2)
            return 0;

        // Both boxes are square to the axes, so the lattice can be counted one axis at a time.
        int inside = 1;
        for (int axis = 0; axis < 3; axis++)
        {
            int rows = 0;
            for (int row = 0; row < resolution; row++)
            {
                float at = Lerp(car.Min[axis], car.Max[axis], row / (resolution - 1f));
                if (at >= spot.Min[axis] && at <= spot.Max[axis])
                    rows++;
            }
            inside *= rows;
        }

        return (float)inside / (resolution * resolution * resolution);
    }
}
