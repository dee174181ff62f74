namespace Zephan.Core;

public sealed partial class DebuggerComponent
{
    /// <summary>Counts frames over a span of real time and gives their rate once the span is over.</summary>
    public sealed class FpsCounter
    {
        readonly float updateInterval;
        int frames;
        float accumulator, leftTime;

        public FpsCounter(float updateInterval)
        {
            if (updateInterval <= 0)
                Log.Error("FpsCounter updateInterval is invalid");
            this.updateInterval = updateInterval;
            leftTime = updateInterval;
        }

        public float UpdateInterval => updateInterval;

        public float CurrentFps { get; private set; }

        public void Update(float elapseSeconds, float realElapseSeconds)
        {
            frames++;
            accumulator += realElapseSeconds;
            leftTime -= realElapseSeconds;
            if (leftTime > 0)
                return;

            CurrentFps = accumulator > 0 ? frames / accumulator : 0;
            (frames, accumulator) = (0, 0);
            // An interval that is not positive would never make the time left positive again.
            while (leftTime <= 0 && updateInterval > 0)
                leftTime += updateInterval;
        }
    }
}
