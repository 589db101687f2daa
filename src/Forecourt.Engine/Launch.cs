namespace Forecourt.Engine;

/// <summary>What a game hands the engine: its scenes, by index, and two hooks that run once.</summary>
public sealed record GameDefinition(params SceneDefinition[] Scenes)
{
    public Action? BeforeFirstScene { get; init; }

    /// <summary>Runs when the first scene has woken, before its start steps.</summary>
    public Action? AfterFirstSceneWakes { get; init; }
}

/// <summary>A scene is a function that builds its root objects.</summary>
public sealed record SceneDefinition(string Name, Func<IEnumerable<SceneObject>> Build);

/// <summary>What the host decides about one run.</summary>
public sealed record Launch(string DataFolder)
{
    public int Seed { get; init; } = Random.Shared.Next();
    public int FirstScene { get; init; }
    public bool IsDevelopment { get; init; }
    public DateTimeOffset Date { get; init; } = DateTimeOffset.Now;

    /// <summary>Why the host found the data folder unusable before the game began; shown until a save works.</summary>
    public string? FolderProblem { get; init; }

    /// <summary>
    /// Whether slow, shared things may be made on spare threads before they are needed. A run that has to repeat itself
    /// says no, since how far they have got by a given frame would depend on how busy the machine is.
    /// </summary>
    public bool WorksAhead { get; init; } = true;
}
