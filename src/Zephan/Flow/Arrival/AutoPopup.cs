namespace Zephan.Flow;

/// <summary>A popup that the map opens by itself, as the start of a queued process.</summary>
sealed record AutoPopup(string Process, string Form)
{
    /// <summary>Asked when its turn has come.</summary>
    public Func<bool>? StillDue { get; init; }

    /// <summary>The saved flag that is set when it opens.</summary>
    public string? ShownFlag { get; init; }

    public Action? Opening { get; init; }

    public object? UserData { get; init; }

    public bool HasDim { get; init; } = true;

    public bool IsDimInteractable { get; init; } = true;

    public bool TryOpen()
    {
        if (StillDue?.Invoke() == false)
            return false;

        if (ShownFlag is not null)
            GameManager.PlayerData.SetBool(ShownFlag, true);
        Opening?.Invoke();
        if (HasDim)
            Popups.OpenFor(Process, Form, UserData, IsDimInteractable);
        else
            UIComponent.Instance.ShowUIForm(Form, UIGroups.Popup, null, () => GameManager.Process.EndProcess(Process), UserData);
        return true;
    }
}
