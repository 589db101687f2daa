/*
 * Turns a click into Commit, which invokes the bound method and then runs the listeners added to
 * the widget.
 */
namespace Forecourt.Game.Core.DevTools.Fields;

/// <summary>Calls a method.</summary>
public sealed class ButtonField : FieldBase
{
    public required Button Button { get; init; }

    public void SetText(string text) => Button.Owner.FindInChildren<Label>()?.Text = text;

    protected override void OnBound() => Button.OnClick.AddListener(Commit);

    protected override void SetValue() => Member.Invoke();
}
