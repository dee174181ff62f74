namespace AppFramework.UI;

/// <summary>A form's standing in its group. It starts covered and paused, and the form hears of each change once.</summary>
public sealed class UIFormInfo<TForm> : IReference where TForm : class, ICoverable
{
    public TForm UIForm { get; private set; } = null!;
    public bool Paused { get; private set; }
    public bool Covered { get; private set; }

    public static UIFormInfo<TForm> Create(TForm form)
    {
        if (form is null)
            throw new AppFrameworkException("UI form is invalid.");

        var info = ReferencePool.Acquire<UIFormInfo<TForm>>();
        (info.UIForm, info.Paused, info.Covered) = (form, true, true);
        return info;
    }

    public void Suspend()
    {
        SetCovered(true);
        SetPaused(true);
    }

    public void SetCovered(bool covered)
    {
        // The form may have left its group in the hook before this one.
        if (Covered == covered || UIForm is null)
            return;

        Covered = covered;
        if (covered)
            UIForm.OnCover();
        else
            UIForm.OnReveal();
    }

    public void SetPaused(bool paused)
    {
        if (Paused == paused || UIForm is null)
            return;

        Paused = paused;
        if (paused)
            UIForm.OnPause();
        else
            UIForm.OnResume();
    }

    public void Clear() => (UIForm, Paused, Covered) = (null!, false, false);
}
