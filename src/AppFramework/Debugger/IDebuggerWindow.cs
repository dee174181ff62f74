namespace AppFramework.Debugger;

/// <summary>A page of the debugger overlay.</summary>
public interface IDebuggerWindow
{
    void Initialize(params object?[] args);

    void Shutdown();

    void OnEnter();

    void OnLeave();

    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    void OnDraw();
}
