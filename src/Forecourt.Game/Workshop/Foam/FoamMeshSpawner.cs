namespace Forecourt.Game.Workshop.Foam;

/// <summary>Sticks blobs of foam on a car.</summary>
public sealed class FoamMeshSpawner : Component;
