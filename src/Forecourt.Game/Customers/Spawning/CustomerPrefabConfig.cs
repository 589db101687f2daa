using Forecourt.Game.Customers.Characters;
using Forecourt.Game.Customers.Visits;

namespace Forecourt.Game.Customers.Spawning;

/// <summary>The template and the skins of one gender.</summary>
public sealed record CustomerPrefabConfig(Template<CustomerAgent> Template, IReadOnlyList<CharacterSkinData> Skins);
