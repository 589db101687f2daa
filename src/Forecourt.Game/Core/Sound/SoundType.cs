/*
 * Names the sounds that callers ask for and the two groups whose levels are set apart. The looping
 * sounds' numeric values also index the sound manager's loop table, so they must stay contiguous
 * from 0.
 */
namespace Forecourt.Game.Core.Sound;

/// <summary>The one-shot effects.</summary>
public enum SoundType
{
    Tap,
    Jump,
    IncorrectInteraction,
    BtnClick,
    NegotiationSlider,
    NegotiationPanelOpen,
    NegotiationAccepted,
    NegotiationRejected,
    NegotiationSpin,
    LevelComplete,
    TaskComplete,
    OfficeOpenClose,
    BonnetOpen,
    BonnetClose,
    MiniGameInteraction,
    SparkRemoval,
    SparkInstall,
    JackInstall,
    JackRemoval,
    ScrewBolt,
    UnScrewBolt,
    BoltFalling,
    TyreFall,
    TyrePick,
    TyreDispose,
    TyrePlace,
    MechanicRepairCompleted,
    BriefcaseInteraction,
    XpAddition,
    CashAddition,
    CashDeduction,
    CarEnter,
    CarExit,
    NPCPositiveReact1,
    NPCPositiveReact2,
    NPCPositiveReact3,
    NPCNegativeReact1,
    NPCNegativeReact2,
    NPCNegativeReact3,
    BayCreation,
    PickDropTool,
    PickFoamGun,
    PickWaterGun,
}

/// <summary>The looping sounds.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The music's name is shown as it is.")]
public enum ContinuesSoundType { Main_BGMusic, PlayerWalking, FoamGun, WashGun, RustGun, PaintGun }

/// <summary>
/// Decides which level a loop follows: SfxVolume reaches the Sfx loops, MusicSoundsVolume the Music
/// ones.
/// </summary>
public enum SoundCategory { Sfx, Music }
