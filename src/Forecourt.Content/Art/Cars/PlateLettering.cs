using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Parts;
using Forecourt.Game.Core.Entities;

namespace Forecourt.Content.Art.Cars;

/// <summary>Letters a car's plates with its own registration, once the car is tied to its data.</summary>
public sealed class PlateLettering : Component, IEntityInjectable
{
    private Material? _own;

    public required Renderer Plates { get; init; }
    public required CarDesign Design { get; init; }

    /// <summary>The model's own until the car has its data.</summary>
    public string Registration { get; private set; } = "";

    public void Inject(EntityBinder binder)
    {
        string registration = NumberPlates.Registration(Design, binder.Entity.RuntimeId);
        if (registration == Registration)
            return;

        Forget();
        (Registration, _own) = (registration, NumberPlates.Lettering(registration));
        Plates.Material = _own;
    }

    protected override void OnWake()
    {
        if (Registration == "")
            Registration = Design.Registration;
    }

    protected override void OnDestroy() => Forget();

    private void Forget() => _own?.MainTexture?.Destroy();
}
