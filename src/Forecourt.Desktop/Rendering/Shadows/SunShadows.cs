using Forecourt.Desktop.Rendering.Device;
using Forecourt.Desktop.Rendering.World;

namespace Forecourt.Desktop.Rendering.Shadows;

/// <summary>
/// The wide map covers most of the town and is kept from frame to frame. Where something has moved, that patch alone is
/// cleared and drawn again. High quality adds a sharp map close to the camera, drawn anew each frame.
/// </summary>
internal sealed class SunShadows(Quality quality, MeshDrawer drawer)
{
    private const int WideSide = 4096, NearSide = 2048, PieceSide = 1024;
    private const float WideMetres = 150, NearMetres = 28, MetresBeforeFollowing = 25;
    private const float GesturesSeenClearlyWithin = 10, GesturesSeenWithin = 35;
    private const int FramesBetweenFarGestures = 4;

    private readonly ShadowMap _wide = new(WideSide);
    private readonly ShadowMap? _near = quality == Quality.High ? new(NearSide) : null;
    private readonly DirtyAreas _stale = new();
    private readonly Queue<Rectangle> _uncovered = [];
    private (DrawableSet? World, Vector3 Sun, Vector3 Focus) _aim;
    private int _frame;

    public Matrix4x4 WideMatrix => _wide.Matrix;
    public Matrix4x4 NearMatrix => _near?.Matrix ?? default;

    /// <summary>For a photograph: nothing is left to later frames.</summary>
    public bool IsThorough { get; set; }

    public void Update(DrawableSet world, SceneObject eye, in Frustum view)
    {
        _frame++;
        Gl.Enable(GLEnum.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 2);
        FindStaleAreas(world, eye.Position, view);
        Repair(world);
        if (_near is not null)
        {
            _near.Aim(eye.Position.Flat + eye.Forward.Flat * (NearMetres * 0.3f), world.Visuals.Sun, NearMetres);
            _near.Clear(_near.Whole);
            _near.DrawCasters(world.Fixed, _near.Whole, drawer);
            _near.DrawCasters(world.Movable, _near.Whole, drawer);
            _near.BindTo(TextureUnits.NearShadow);
        }

        Gl.Disable(GLEnum.PolygonOffsetFill);
        Gl.Disable(GLEnum.ScissorTest);
        _wide.BindTo(TextureUnits.WideShadow);
    }

    private void FindStaleAreas(DrawableSet world, Vector3 eye, in Frustum view)
    {
        _stale.Clear();
        if (_aim.World != world || _aim.Sun != world.Visuals.Sun || Vector3.Distance(_aim.Focus, eye.Flat) > MetresBeforeFollowing)
            Follow(world, eye);
        else if (_uncovered.TryDequeue(out Rectangle next))
            _stale.Add(next);
        while (IsThorough && _uncovered.TryDequeue(out Rectangle piece))
            _stale.Add(piece);

        foreach (Bounds bounds in world.FixedChanges)
            _stale.Add(_wide.Footprint(bounds));
        foreach (Bounds bounds in world.MovableChanges)
            _stale.Add(_wide.Footprint(bounds));
        foreach (Drawable drawable in world.Movable)
        {
            if (drawable is { Source: SkinnedRenderer, CastsShadow: true } && GestureIsDue(drawable, eye, view))
                _stale.Add(_wide.Footprint(drawable.Bounds));
        }
    }

    /// <summary>
    /// Slides the wide map along, and leaves its new, distant edge to be drawn a piece a frame. Movable casters are drawn
    /// again where they stand, to match a map made from nothing.
    /// </summary>
    private void Follow(DrawableSet world, Vector3 eye)
    {
        bool canSlide = _aim.World == world && _aim.Sun == world.Visuals.Sun && _uncovered.Count == 0
            && Vector3.Distance(_aim.Focus, eye.Flat) < 1.5f * MetresBeforeFollowing;
        _aim = (world, world.Visuals.Sun, eye.Flat);
        Size? moved = _wide.Aim(_aim.Focus, _aim.Sun, WideMetres);
        _uncovered.Clear();
        Rectangle whole = _wide.Whole;
        if (!canSlide || moved is not { } by || !_wide.Slide(by))
        {
            _stale.Add(whole);
            return;
        }

        Rectangle kept = Rectangle.Intersect(whole, whole with { Location = whole.Location + by });
        Uncover(new(by.Width > 0 ? 0 : kept.Right, 0, whole.Width - kept.Width, whole.Height));
        Uncover(new(kept.Left, by.Height > 0 ? 0 : kept.Bottom, kept.Width, whole.Height - kept.Height));
        foreach (Drawable drawable in world.Movable)
        {
            if (drawable.CastsShadow)
                _stale.Add(_wide.Footprint(drawable.Bounds));
        }
    }

    private void Uncover(Rectangle edge)
    {
        _wide.Clear(edge);
        for (int x = edge.Left; x < edge.Right; x += PieceSide)
        {
            for (int y = edge.Top; y < edge.Bottom; y += PieceSide)
                _uncovered.Enqueue(Rectangle.Intersect(edge, new(x, y, PieceSide, PieceSide)));
        }
    }

    // People move their limbs without leaving the spot, which shows only in shadows that are near and in view.
    private bool GestureIsDue(Drawable person, Vector3 eye, in Frustum view)
    {
        float distance = Vector3.Distance(person.Bounds.Center, eye);
        bool isTurn = quality == Quality.High || (_frame + person.Serial) % FramesBetweenFarGestures == 0;
        return distance < (isTurn ? GesturesSeenWithin : GesturesSeenClearlyWithin) && view.Touches(person.Bounds.Grown(2));
    }

    private void Repair(DrawableSet world)
    {
        foreach (Rectangle area in _stale.All)
        {
            _wide.Clear(area);
            _wide.DrawCasters(world.Fixed, area, drawer);
            _wide.DrawCasters(world.Movable, area, drawer);
        }
    }
}
