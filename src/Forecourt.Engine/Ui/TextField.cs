/*
 * Edits one line of text for as long as Ui.Keys.Focused refers to the field. Characters and keys
 * come in through Take, which turns them into calls of Edit or MoveCaret. Edit lets Show cut the
 * text to the limit and pass it to the display, and then raises OnChanged if the kept text
 * differs. The caret index is only kept up to date while focused, so Focus starts by putting it at
 * the end.
 */
namespace Forecourt.Engine.Ui;

/// <summary>One line of typed text. While it has the focus, the game sees no keys.</summary>
public sealed class TextField : UiControl
{
    private const float BlinkSeconds = 1;

    private string _text = "";
    private int _caret;
    private float _caretMovedAt;
    private bool _wasReachable;

    /// <summary>Left-aligned and stretched over a masked parent, in which it slides to keep the caret in view.</summary>
    public required Label Display { get; init; }

    /// <summary>A child of the display, anchored at its left.</summary>
    public required Image Caret { get; init; }

    public SceneObject? Placeholder { get; init; }

    /// <summary>0 for none.</summary>
    public int CharacterLimit { get; set; }

    public string Text
    {
        get => _text;
        set => Edit(value, value.Length);
    }

    public bool IsFocused => IsRunning && GameLoop.Current.Ui.Keys.Focused == this;

    public Signal<string> OnChanged { get; } = new();

    /// <summary>Enter was pressed. <see cref="OnEndEdit"/> follows.</summary>
    public Signal<string> OnSubmit { get; } = new();

    /// <summary>The focus has left it, in whatever way.</summary>
    public Signal<string> OnEndEdit { get; } = new();

    public void SetSilently(string text) => Show(text, text.Length);

    public void Focus()
    {
        if (!IsRunning || IsFocused)
            return;

        // The previous field gives up first, so its OnEndEdit is raised before this one holds the
        // focus.
        GameLoop.Current.Ui.Keys.Focused?.Unfocus();
        GameLoop.Current.Ui.Keys.Focused = this;
        _wasReachable = false;
        MoveCaret(_text.Length);
    }

    public void Unfocus()
    {
        // IsFocused is false for a field that is not running, so the comparison is made directly
        // and the keyboard is still released then.
        if (GameLoop.Current.Ui.Keys.Focused != this)
            return;

        // Cleared before the signal, so that a listener of OnEndEdit finds the focus free and can
        // give it to another field.
        GameLoop.Current.Ui.Keys.Focused = null;
        Caret.Enabled = false;
        Display.Rect.AnchoredPosition = Vector2.Zero;
        OnEndEdit.Raise(_text);
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (!IsUsable)
            return;

        Focus();
        float x = Display.Rect.ScreenToLocal(pointer.Position).X - Display.Rect.Area.Min.X;
        // Of the Length + 1 caret places the nearest wins, and the earlier one on a tie: with
        // offsets 0, 10 and 20, an x of 14 gives index 1.
        MoveCaret(Enumerable.Range(0, _text.Length + 1).MinBy(index => MathF.Abs(Display.OffsetOf(index) - x)));
    }

    protected override void OnWake()
    {
        (Display.ReadsTags, Caret.Enabled) = (false, false);
        SetSilently(_text);
    }

    protected internal override void OnUpdate()
    {
        if (!IsFocused)
            return;

        // Each move restarts the cycle, so the caret shows at once: visible after 0.3 seconds,
        // hidden after 0.7.
        Caret.Enabled = Wrap(Time.UnscaledNow - _caretMovedAt, BlinkSeconds) < BlinkSeconds / 2;

        // A panel may give the focus while it is still opening, but must not keep the keyboard once it has closed.
        bool reachable = UiInput.WouldTakeTouch(Owner);
        if (_wasReachable && !reachable)
            Unfocus();
        _wasReachable = reachable;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    internal void Take(InputEvent input)
    {
        if (input.Kind is InputKind.KeyDown or InputKind.KeyRepeat)
            Take(input.Key);
        else if (input.Kind == InputKind.Text && CanType(input.Character))
            Edit(_text.Insert(_caret, input.Character.ToString()), _caret + 1);
    }

    /// <summary>
    /// A surrogate is only half a character. The limit is tested here as well because Show cuts at
    /// the end: typing into the middle of a full text would push out its last character.
    /// </summary>
    private bool CanType(char character) =>
        !char.IsControl(character) && !char.IsSurrogate(character) && (CharacterLimit <= 0 || _text.Length < CharacterLimit);

    private void Take(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                Edit(_text.Remove(_caret - 1, 1), _caret - 1);
                break;
            case Key.Delete when _caret < _text.Length:
                Edit(_text.Remove(_caret, 1), _caret);
                break;
            case Key.Left or Key.Right:
                MoveCaret(_caret + (key == Key.Left ? -1 : 1));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length);
                break;
            case Key.Enter or Key.KeypadEnter:
                OnSubmit.Raise(_text);
                Unfocus();
                break;
            case Key.Escape:
                Unfocus();
                break;
        }
    }

    private void Edit(string text, int caret)
    {
        string before = _text;
        Show(text, caret);
        // Compared after the cut: with a limit of 3, setting "abcd" over "abc" raises nothing.
        if (_text != before)
            OnChanged.Raise(_text);
    }

    private void Show(string text, int caret)
    {
        Display.Text = _text = CharacterLimit > 0 && text.Length > CharacterLimit ? text[..CharacterLimit] : text;
        Placeholder?.Active = _text.Length == 0;
        if (IsFocused)
            MoveCaret(caret);
    }

    private void MoveCaret(int index)
    {
        (_caret, _caretMovedAt) = (Clamp(index, 0, _text.Length), Time.UnscaledNow);
        // The display slides left by just what the caret would overshoot: with a room of 198, an
        // offset of 150 leaves it at 0 and one of 250 moves it to -52. The caret is its child and
        // slides along.
        float x = Display.OffsetOf(_caret), room = Display.Rect.Size.X - Caret.Rect.Size.X;
        Caret.Rect.AnchoredPosition = new(x, 0);
        Display.Rect.AnchoredPosition = new(MathF.Min(room - x, 0), 0);
    }
}
