/*
 * Spawns a row of customers for the people exhibits, centred on the origin. The row stays in the
 * scene until its user calls Dismiss.
 */
using Forecourt.Content.Templates.Customers;
using Forecourt.Game.Customers.Characters;
using Forecourt.Game.Customers.Visits;

namespace Forecourt.Autoplay.Gallery.Art.People;

/// <summary>Customers side by side along X, one for each skin.</summary>
internal sealed class LineUp
{
    public LineUp(IEnumerable<CharacterSkinData> skins, float spacing, float yaw = 180)
    {
        CharacterSkinData[] worn = [.. skins];
        // One template serves all skins; ApplySkin makes the difference.
        Template<CustomerAgent> template = CustomerTemplate.Man;
        for (int i = 0; i < worn.Length; i++)
        {
            // Six people at a spacing of 0.8 get X from -2 to 2. Dividing by 2f keeps the half
            // steps that an even number needs.
            People.Add(template.Spawn(new((i - (worn.Length - 1) / 2f) * spacing, 0, 0), Quaternion.FromYaw(yaw)));
            People[i].Owner.Get<CharacterSkinManager>().ApplySkin(worn[i]);
        }
    }

    public List<CustomerAgent> People { get; } = [];

    public void Dismiss() => People.ForEach(person => person.Owner.DestroyNow());
}
