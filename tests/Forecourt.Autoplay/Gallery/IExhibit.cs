using Forecourt.Autoplay.Harness;

namespace Forecourt.Autoplay.Gallery;

/// <summary>A small scene that can be opened alone. The gallery finds every class that implements this.</summary>
public interface IExhibit
{
    /// <summary>Lower case with hyphens, its folders first: "workshop-spare-water".</summary>
    string Name { get; }

    /// <summary>Whether it begins with a paved ground to look at and a camera, or with nothing at all.</summary>
    bool HasBackdrop => true;

    /// <summary>Whether its run is started for development, as with --dev.</summary>
    bool IsDevelopment => false;

    /// <summary>Sets its scene up in a fresh run, exercises it and takes its pictures.</summary>
    void Show(Playtest play);
}
