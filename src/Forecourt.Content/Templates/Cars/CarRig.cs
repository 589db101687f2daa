using Forecourt.Content.Art.Cars;
using Forecourt.Game.Core.Stage;

namespace Forecourt.Content.Templates.Cars;

/// <summary>The chassis of a car that is being put together: its root, body and colliders around the model.</summary>
public sealed class CarRig
{
    /// <summary>Without springs the car stands on its box, which therefore reaches down to the ground.</summary>
    public const float ParkedBoxHeight = 2 * CarModel.RideHeight;

    private const float AimMargin = 0.05f;

    public CarRig(CarModel model)
    {
        Model = model;
        Root = new SceneObject("Car") { Tag = Tags.PlayerCar, Layer = Layers.Car };
        Body = Root.Add(new Body { Mass = 1500, IsKinematic = true });
        Box = Root.Add(new BoxCollider { Size = new(model.Width, ParkedBoxHeight, model.Length), Friction = 1 });

        float height = Max(CarModel.RideHeight + model.RoofHeight, ParkedBoxHeight);
        Interact = Root.AddChild(new SceneObject("Interact") { Tag = Tags.CarParking, Layer = Layers.Interactable });
        InteractBox = Interact.Add(new BoxCollider
        {
            IsTrigger = true,
            Center = Vector3.Up * (height / 2 - CarModel.RideHeight),
            Size = new Vector3(model.Width, height, model.Length) + new Vector3(2 * AimMargin),
        });

        Root.AddChild(model.Root);
        model.EngineWell.Layer = Layers.Car;
        EngineWellCollider = model.EngineWell.Add(new BoxCollider { Size = model.EngineWellSize });
    }

    public CarModel Model { get; }
    public SceneObject Root { get; }
    public Body Body { get; }

    /// <summary>The one solid box.</summary>
    public BoxCollider Box { get; }

    /// <summary>What the player's aim, the lots and the bays meet.</summary>
    public SceneObject Interact { get; }

    public BoxCollider InteractBox { get; }
    public BoxCollider EngineWellCollider { get; }
}
