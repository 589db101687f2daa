/*
 * Spawns every effect once at the start and keeps them all switched off but the one on show.
 * ShowNum picks that one, and Shown, the labels and the stamped copies all follow it. OnUpdate
 * turns keys and mouse into the same public methods that buttons can call.
 */
namespace Forecourt.Spare.Workshop;

/// <summary>Browses particle effects: arrows choose, Space plays and pauses, a click stamps, a right drag orbits.</summary>
public sealed class Viewer : Component
{
    private ParticleEmitter[] _effects = [];

    public required IReadOnlyList<Template<ParticleEmitter>> Particles { get; init; }
    public required SceneObject ShowPos { get; init; }
    public required Label FxNameText { get; init; }
    public required Label PauseText { get; init; }
    public required Button PlayButton { get; init; }
    public required Button PauseButton { get; init; }
    public required Camera Cam { get; init; }
    public float Rotspeed { get; init; }
    public int ShowNum { get; set => field = Clamp(value, 0, Particles.Count - 1); }

    private ParticleEmitter Shown => _effects[ShowNum];

    /// <summary>
    /// A stride of one less than the length steps back without a negative remainder: with five
    /// effects, 0 goes to (0 + 4) % 5 = 4.
    /// </summary>
    public void Previous() => Step(_effects.Length - 1);

    public void Next() => Step(1);

    public void PlayFX()
    {
        // An effect that is still alive is only resumed; one that has ended is put back in place
        // and started again.
        if (!Shown.IsAlive)
        {
            PutOnShow();
            Shown.Play();
        }

        SetPaused(false);
    }

    public void PauseFX() => SetPaused(!Shown.IsPaused);

    protected override void OnStart()
    {
        _effects = [.. Particles.Select(effect => effect.Spawn(Owner))];
        Array.ForEach(_effects, effect => effect.Owner.Active = false);
        SetPaused(false);
    }

    protected override void OnUpdate()
    {
        (PauseButton.Owner.Active, PlayButton.Owner.Active) = (Shown.IsAlive, !Shown.IsAlive);
        if (Keyboard.WasPressed(Key.Left))
            Previous();
        if (Keyboard.WasPressed(Key.Right))
            Next();

        if (Keyboard.WasPressed(Key.Space) && Shown.IsAlive)
            PauseFX();
        else if (Keyboard.WasPressed(Key.Space))
            PlayFX();

        if (Mouse.WasPressed(MouseButton.Left) && Probe.Ray(Cam.RayThrough(Mouse.Position), out Hit hit))
            Stamp(hit);
        if (Mouse.IsHeld(MouseButton.Right))
            Orbit(Mouse.Delta * RotationCamera.MouseScale * Time.Delta * Rotspeed);
    }

    private void Step(int stride)
    {
        // SetPaused acts on whatever ShowNum picks, so the old effect is resumed before the number
        // changes, and the second call below sets the labels for the new one.
        SetPaused(false);
        Shown.Owner.Active = false;
        ShowNum = (ShowNum + stride) % _effects.Length;
        PutOnShow();
        SetPaused(false);
    }

    private void PutOnShow() => (Shown.Owner.Position, Shown.Owner.Active) = (ShowPos.Position, true);

    private void SetPaused(bool paused)
    {
        Shown.SetPaused(paused);
        FxNameText.Text = paused ? $"{Shown.Owner.Name}-Paused" : Shown.Owner.Name;
        PauseText.Text = paused ? "Resume" : "Pause";
    }

    private void Stamp(Hit hit)
    {
        // Tilts the effect's own up onto the surface normal and keeps the rest of its rotation.
        Quaternion standing = Quaternion.Between(Shown.Owner.Up, hit.Normal) * Shown.Owner.Rotation;
        ParticleEmitter copy = Particles[ShowNum].Spawn(hit.Point, standing);
        copy.Play();
        copy.Owner.Destroy(copy.Duration);
    }

    private void Orbit(Vector2 degrees)
    {
        Quaternion turn = Quaternion.Around(Vector3.Right, -degrees.Y) * Quaternion.FromYaw(degrees.X);
        // Only the offset from ShowPos is turned, so the camera keeps its distance.
        Cam.Owner.Position = ShowPos.Position + turn * (Cam.Owner.Position - ShowPos.Position);
        Cam.Owner.LookAt(ShowPos.Position);
    }
}
