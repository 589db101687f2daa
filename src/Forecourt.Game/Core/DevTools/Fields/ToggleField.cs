namespace Forecourt.Game.Core.DevTools.Fields;

/// <summary>Switches a bool field, or calls a method whichever way it is flipped.</summary>
public sealed class ToggleField : FieldBase
{
    public required Toggle Toggle { get; init; }

    public override void RefreshValue()
    {
        if (Member.Read() is bool isOn)
            Toggle.SetSilently(isOn);
    }

    protected override void OnBound() => Toggle.OnChanged.AddListener(_ => Commit());

    protected override void SetValue()
    {
        Member.Write(Toggle.IsOn);
        Member.Invoke();
    }
}
