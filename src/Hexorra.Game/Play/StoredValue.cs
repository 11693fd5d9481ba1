using System.Globalization;
using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// One number kept in the preference store under its own key. Ints and floats use the store's own slots;
/// a double is kept as text, written and read in the invariant culture so "0.5" never turns into "0,5".
/// Observers are told after every <see cref="ChangeValue"/>, once the new value is stored.
/// </summary>
public sealed class StoredValue<T> where T : struct, INumber<T>
{
    public readonly List<Action> onValueChanged = new();
    public readonly string key;
    public readonly T defaultValue;

    public StoredValue(string key, T defaultValue)
    {
        if (typeof(T) != typeof(int) && typeof(T) != typeof(float) && typeof(T) != typeof(double))
            throw new NotSupportedException("A stored value is an int, a float or a double, not " + typeof(T).Name);
        this.key = key;
        this.defaultValue = defaultValue;
    }

    public T GetValue()
    {
        if (typeof(T) == typeof(int)) return T.CreateTruncating(Prefs.GetInt(key, int.CreateTruncating(defaultValue)));
        if (typeof(T) == typeof(float)) return T.CreateTruncating(Prefs.GetFloat(key, float.CreateTruncating(defaultValue)));
        string text = Prefs.GetString(key, FormatDouble(double.CreateTruncating(defaultValue)));
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
            return T.CreateTruncating(value);
        Log.Warning("Stored value \"" + key + "\" is not a number (\"" + text + "\"); using " + defaultValue.ToString(null, CultureInfo.InvariantCulture));
        return defaultValue;
    }

    /// <summary>Stores the value without telling the observers.</summary>
    public void SetValue(T value)
    {
        if (typeof(T) == typeof(int)) Prefs.SetInt(key, int.CreateTruncating(value));
        else if (typeof(T) == typeof(float)) Prefs.SetFloat(key, float.CreateTruncating(value));
        else Prefs.SetString(key, FormatDouble(double.CreateTruncating(value)));
    }

    /// <summary>Adds <paramref name="delta"/> to the stored value, then tells every observer in the order they subscribed.</summary>
    public void ChangeValue(T delta)
    {
        // An int count stops at its ends: 2147483647 hints plus a gift stays 2147483647, never negative.
        if (typeof(T) == typeof(int)) SetValue(T.CreateTruncating(Saturating.Add(int.CreateTruncating(GetValue()), int.CreateTruncating(delta))));
        else SetValue(GetValue() + delta);
        foreach (var observer in onValueChanged.ToArray()) observer();
    }

    /// <summary>Subscribing the same callback twice makes it run twice.</summary>
    public void Subscribe(Action observer) => onValueChanged.Add(observer);

    /// <summary>An observer that belongs to <paramref name="owner"/>: it is released when the owner is destroyed.</summary>
    public void Subscribe(Component owner, Action observer)
    {
        onValueChanged.Add(observer);
        owner.WhenDestroyed(() => Unsubscribe(observer));
    }

    public void Unsubscribe(Action observer) => onValueChanged.Remove(observer);

    static string FormatDouble(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
