namespace AppFramework.UI;

/// <summary>Hidden forms that wait to be shown again. While any wait, the oldest is given up every ten seconds.</summary>
public sealed class RecycleList<TForm>(Func<TForm, string> nameOf) where TForm : class
{
    const float AutoReleaseInterval = 10;

    readonly List<TForm> forms = [];
    float releaseTimer;

    /// <summary>False when the form is parked already.</summary>
    public bool Park(TForm form)
    {
        if (forms.Contains(form))
            return false;

        forms.Add(form);
        return true;
    }

    public TForm? Take(string name) => forms.FindIndex(form => nameOf(form) == name) is >= 0 and var index ? TakeAt(index) : null;

    /// <summary>Counts the time, and returns the oldest form when its time is up.</summary>
    public TForm? TakeExpired(float elapseSeconds)
    {
        if (forms.Count == 0)
            return null;
        if (releaseTimer > AutoReleaseInterval)
            return TakeAt(0);

        releaseTimer += elapseSeconds;
        return null;
    }

    public IEnumerable<TForm> TakeAll()
    {
        while (forms.Count > 0)
            yield return TakeAt(0);
    }

    TForm TakeAt(int index)
    {
        if (index == 0)
            releaseTimer = 0;

        var form = forms[index];
        forms.RemoveAt(index);
        return form;
    }
}
