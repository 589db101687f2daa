namespace Forecourt.Desktop.Rendering.Shadows;

/// <summary>Rectangles that need redrawing. Those that overlap are joined, so that nothing is drawn twice.</summary>
public sealed class DirtyAreas
{
    private readonly List<Rectangle> _areas = [];

    public ListView<Rectangle> All => new(_areas);

    public void Clear() => _areas.Clear();

    public void Add(Rectangle area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        for (int i = 0; i < _areas.Count; i++)
        {
            if (!_areas[i].IntersectsWith(area))
                continue;

            // The joined rectangle may reach ones that were passed already.
            area = Rectangle.Union(area, _areas[i]);
            _areas.RemoveAt(i);
            i = -1;
        }

        _areas.Add(area);
    }
}
