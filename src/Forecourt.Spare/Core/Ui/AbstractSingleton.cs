namespace Forecourt.Spare.Core.Ui;

/// <summary>A component of which there is one: a second one destroys its own object.</summary>
public abstract class AbstractSingleton<T> : Component where T : AbstractSingleton<T>
{
    public static T? Instance { get => field.OrNull(); private set; }

    protected override void OnWake()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Instance = (T)this;
        OnAwake();
    }

    protected abstract void OnAwake();
}
