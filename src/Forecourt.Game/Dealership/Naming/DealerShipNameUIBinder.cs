/*
 * Keeps the sign's label and the stored preference equal to the dealership's name. On start it
 * subscribes to the name handler and sends the stored name through the same method that handles
 * typing.
 */
using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Dealership.Naming;

/// <summary>The key under which the <see cref="DealerShipNameUIBinder"/> is found.</summary>
public interface IDealerShipName;

/// <summary>Shows the dealership's name on its sign, and keeps it.</summary>
public sealed class DealerShipNameUIBinder : Component, IDealerShipName
{
    private const string NameKey = "DealershipName";

    private IDealershipNameHandler? _dealershipNameHandler;

    public static string GetDealershipName
    {
        get => Preferences.GetString(NameKey, "Starter Motors");
        set => Preferences.SetString(NameKey, value);
    }

    public required Label DealershipName { get; init; }

    protected override void OnWake() => ServiceLocator.Register<IDealerShipName>(this);

    protected override void OnStart()
    {
        // Fetched here and not in OnWake, because the handler registers itself in its own OnWake.
        _dealershipNameHandler = ServiceLocator.Get<IDealershipNameHandler>();
        _dealershipNameHandler.OnNameChanged += OnNameChanged;
        OnNameChanged(GetDealershipName);
    }

    protected override void OnDestroy() => _dealershipNameHandler?.OnNameChanged -= OnNameChanged;

    /// <summary>
    /// Runs on every key, so an unconfirmed or empty name is stored too.
    /// </summary>
    private void OnNameChanged(string name) => DealershipName.Text = GetDealershipName = name;
}
