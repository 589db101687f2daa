/*
 * Keeps a chosen index into a set of texts and lets the player pick another from a list that is
 * built on demand. A click makes Unfold spawn a button per option on a canvas of its own; choosing
 * one, clicking elsewhere or disabling the control leads to Fold, which destroys it all. Writing
 * Index raises OnChanged, while SetSilently and SetOptions do not.
 */
namespace Forecourt.Engine.Ui;

/// <summary>Shows one of some texts, and unfolds a list of them all when clicked.</summary>
public sealed class Dropdown : UiControl, IClickListener
{
    private const int AboveEverything = 30000;
    private const float Gap = 6, BeyondAnyScreen = 40000;

    private int _index;
    private UiRect? _unfolded;

    public required Label Caption { get; init; }

    /// <summary>An empty column.</summary>
    public required Template<UiStack> ListTemplate { get; init; }

    /// <summary>One row of the list, with a label on or below it.</summary>
    public required Template<Button> OptionTemplate { get; init; }

    public IReadOnlyList<string> Options { get; private set; } = [];

    public int Index
    {
        get => _index;
        set
        {
            int before = _index;
            SetSilently(value);
            if (_index != before)
                OnChanged.Raise(_index);
        }
    }

    public Signal<int> OnChanged { get; } = new();

    public void SetOptions(IEnumerable<string> options)
    {
        Options = [.. options];
        SetSilently(_index);
    }

    public void SetSilently(int index)
    {
        // Without options the inner maximum turns -1 into 0, so the index rests at 0. With three
        // options, 7 becomes 2.
        _index = Clamp(index, 0, Math.Max(Options.Count - 1, 0));
        Caption.Text = Options.Count > 0 ? Options[_index] : "";
    }

    public void OnClicked(PointerEvent pointer)
    {
        if (IsUsable && _unfolded is null)
            Unfold();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Fold();
    }

    private void Unfold()
    {
        _unfolded = new UiRect("Options").Stretch();
        _unfolded.Add(new Canvas { SortOrder = AboveEverything });
        UiRect outside = _unfolded.AddChild(new UiRect("Outside").Sized(BeyondAnyScreen, BeyondAnyScreen));
        // Image takes hits from its constructor on, and hit testing ignores colour, so this
        // catches clicks unseen.
        outside.Add(new Image { Color = Color.Clear });
        outside.Add(new Button()).OnClick.Bind(Fold);

        UiStack list = ListTemplate.Spawn(_unfolded);
        for (int i = 0; i < Options.Count; i++)
            AddOption(list, i);
        Owner.AddChild(_unfolded);

        list.Rect.Pin(Anchor.Bottom, 0, -Gap).Sized(Rect.Size.X, 0).Pivot = Anchor.Top;
        list.ArrangeNow();
        // Positive only when the list reaches below the screen's bottom edge. At 2 pixels per
        // unit, a lower end at -80 gives 40, and the list moves up by 46.
        float belowScreen = -list.Rect.LocalToScreen(list.Rect.Area.Min).Y / Canvas.PixelsPerUnit;
        list.Rect.AnchoredPosition += new Vector2(0, MathF.Max(belowScreen + Gap, 0));
    }

    private void AddOption(UiStack list, int index)
    {
        Button option = OptionTemplate.Spawn(list.Owner);
        option.Owner.FindInChildren<Label>()!.Text = Options[index];
        option.OnClick.Bind(() =>
        {
            // Folding first means that handlers of OnChanged find the list already folded.
            Fold();
            Index = index;
        });
    }

    private void Fold()
    {
        _unfolded?.Destroy();
        _unfolded = null;
    }
}
