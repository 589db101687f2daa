/*
 * Goes through the states of the customers' motion graph and photographs each variation as a strip
 * of six moments. Each strip is a LineUp of one skin, whose people are frozen at successive times
 * and dismissed before the next strip.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.People;
using Forecourt.Content.Art.People.Acting;
using Forecourt.Game.Customers.Characters;
using Forecourt.Game.Customers.Visits;

namespace Forecourt.Autoplay.Gallery.Art.People;

/// <summary>Every idle, walk and reaction, as a row of one person at successive moments.</summary>
public sealed class ActingExhibit : IExhibit
{
    private const int Moments = 6;

    public string Name => "art-people-acting";

    public void Show(Playtest play)
    {
        // Each variation uses up one skin, so the graph may not have more variations in all than
        // there are skins, or Dequeue throws.
        var skins = new Queue<CharacterSkinData>([.. Wardrobe.Women, .. Wardrobe.Men]);
        play.View(eye: new(0, 1.3f, -8), target: new(0, 1.05f, 0), fov: 25);
        foreach (MotionState state in CustomerMotions.Graph.States)
        {
            for (int style = 0; style < state.Variations.Count; style++)
            {
                // Walkers are turned nearly side on, where the stride shows; the rest almost face
                // the camera.
                float yaw = state.Name == CustomerMotions.Walk ? 110 : 170;
                var row = new LineUp(Enumerable.Repeat(skins.Dequeue(), Moments), spacing: 1, yaw);
                // Times run from 0.8 / 7, about 0.11, to 5.8 / 7, about 0.83, which leaves out
                // both ends of the motion.
                for (int moment = 0; moment < Moments; moment++)
                    Freeze(row.People[moment], state.Variations[style], (moment + 0.8f) / (Moments + 1));
                play.Shot($"{state.Name.ToLowerInvariant()}-{style}");
                row.Dismiss();
            }
        }
    }

    /// <summary>
    /// Swaps the graph for a single state that ignores the running time and poses the bones at the
    /// given moment.
    /// </summary>
    private static void Freeze(CustomerAgent person, Motion motion, float time) =>
        person.Owner.FindInChildren<Animator>()!.Graph =
            new(new MotionState("Held", new Motion(1, (_, bones) => motion.Pose(time, bones))));
}
