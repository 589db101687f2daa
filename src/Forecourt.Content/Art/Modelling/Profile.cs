namespace Forecourt.Content.Art.Modelling;

/// <summary>A smooth line through keys given as x0, y0, x1, y1 and so on, flat beyond its ends.</summary>
public sealed class Profile(params float[] keys)
{
    public float this[float x]
    {
        get
        {
            int key = 0;
            while (key < keys.Length - 4 && x > keys[key + 2])
                key += 2;

            float width = keys[key + 2] - keys[key], t = Clamp01((x - keys[key]) / width), rest = 1 - t;
            float leaving = (1 + 2 * t) * keys[key + 1] + t * width * Slope(key);
            float arriving = (1 + 2 * rest) * keys[key + 3] - rest * width * Slope(key + 2);
            return rest * rest * leaving + t * t * arriving;
        }
    }

    private float Slope(int key)
    {
        int before = Math.Max(key - 2, 0), after = Math.Min(key + 2, keys.Length - 2);
        return (keys[after + 1] - keys[before + 1]) / (keys[after] - keys[before]);
    }
}
