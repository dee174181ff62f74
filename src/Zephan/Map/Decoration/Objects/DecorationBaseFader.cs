namespace Zephan.Map;

/// <summary>Melts the picture on its node away from the top and destroys it; or, reversed, lets it grow and keeps it.</summary>
public sealed class DecorationBaseFader(float triggerWaitTime, float activeTime, bool fillReverse = false) : Component, ISynAnim
{
    float nowTime;
    bool isPlay;

    public void TriggerAnim()
    {
        (isPlay, nowTime) = (true, -triggerWaitTime);
        SetPositionPercent(0);
    }

    public void SetPositionPercent(float percent) =>
        Node.Require<Sprite>().Dissolve = Maths.Clamp01(fillReverse ? 1 - percent : percent);

    protected override void OnFrame()
    {
        if (!isPlay)
            return;

        nowTime += Time.Delta;
        SetPositionPercent(nowTime / activeTime);
        isPlay = nowTime <= activeTime;
        if (!isPlay && !fillReverse)
            Node.Destroy();
    }
}
