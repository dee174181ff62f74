namespace Zephan.Merge;

/// <summary>
/// Brings merge energy back, a unit every so many seconds up to the cap, also while the game is closed: the start of the
/// running step is saved, and the time away is credited when the game starts or comes back.
/// </summary>
public sealed class MergeEnergyComponent : AppFrameworkComponent
{
    bool m_IsRestoreEnergy;
    float m_RestoreTimer;
    bool m_IsInit;

    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    /// <summary>Seconds to the next unit.</summary>
    public float RemainRestoreTime => Data.RestoreEnergyEverySecond - m_RestoreTimer;

    public bool IsRestoring => m_IsRestoreEnergy;

    public void Initialize()
    {
        RefreshRestoreEnergy();
        StartRestoreEnergy();
        m_IsInit = true;
    }

    public void Shutdown() => (m_IsRestoreEnergy, m_RestoreTimer, m_IsInit) = (false, 0, false);

    /// <summary>Credits the units restored since the saved start of the running step.</summary>
    public void RefreshRestoreEnergy()
    {
        var (every, cap, energy) = (Data.RestoreEnergyEverySecond, Data.MaxRestoreEnergyNum, Data.EnergyNum);
        if (!Data.GetSavedEnergyDateTime(out var start) || start >= Clock.Now)
            return;

        var elapsed = (int)(Clock.Now - start).TotalSeconds;
        var gain = elapsed / every;
        if (energy + gain > cap)
            gain = cap - energy;
        if (gain >= 1)
        {
            Data.IncreaseEnergy(gain);
            GameManager.Event.Fire(this, EnergyNumChangeEventArgs.Create(gain));
        }

        if (energy + gain < cap)
        {
            if (gain >= 1)
                Data.SetSavedEnergyDateTime(start.AddSeconds(gain * every));
            m_RestoreTimer = elapsed % every;
        }
        else
        {
            StopRestoreEnergy();
        }
    }

    public void StartRestoreEnergy()
    {
        if (m_IsRestoreEnergy)
            return;

        if (Data.EnergyNum >= Data.MaxRestoreEnergyNum)
        {
            Data.ClearSavedEnergyDateTime();
            return;
        }

        if (!Data.GetSavedEnergyDateTime(out _))
            Data.SetSavedEnergyDateTime(Clock.Now);
        m_IsRestoreEnergy = true;
    }

    /// <summary>The energy reached the cap.</summary>
    public void StopRestoreEnergy()
    {
        if (m_IsRestoreEnergy)
            m_RestoreTimer = 0;
        m_IsRestoreEnergy = false;
        Data.ClearSavedEnergyDateTime();
    }

    protected override void OnFrame()
    {
        if (!m_IsRestoreEnergy)
            return;

        var every = Data.RestoreEnergyEverySecond;
        if (m_RestoreTimer < every)
        {
            m_RestoreTimer += Time.Step;
            return;
        }

        m_RestoreTimer = 0;
        var energy = Data.EnergyNum;
        if (energy < Data.MaxRestoreEnergyNum)
        {
            Data.IncreaseEnergy(1);
            GameManager.Event.Fire(this, EnergyNumChangeEventArgs.Create(1));
        }

        if (energy + 1 < Data.MaxRestoreEnergyNum)
            Data.SetSavedEnergyDateTime(Clock.Now);
        else
            StopRestoreEnergy();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused || !m_IsInit)
            return;

        RefreshRestoreEnergy();
        StartRestoreEnergy();
    }
}
