namespace Wicketfold.Engine;

/// <summary>A value that tells those who watch it when it changes.</summary>
public sealed class Bindable<T>(T initial)
{
    private T current = initial;

    /// <summary>Raised with the old value and the new one.</summary>
    public event Action<T, T>? Changed;

    public T Value
    {
        get => current;
        set
        {
            var old = current;
            if (!EqualityComparer<T>.Default.Equals(old, value))
            {
                current = value;
                Changed?.Invoke(old, value);
            }
        }
    }

    /// <summary>Watches the value from now on, and hands over the current one at once.</summary>
    /// <returns>What ends the watch.</returns>
    public Action Bind(Action<T> watch)
    {
        void OnChanged(T old, T now) => watch(now);
        Changed += OnChanged;
        watch(current);
        return () => Changed -= OnChanged;
    }

    public override string ToString() => $"{current}";
}
