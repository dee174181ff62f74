namespace AppFramework.UI;

/// <summary>What a group tells a form about its standing among the others.</summary>
public interface ICoverable
{
    void OnPause();
    void OnResume();
    void OnCover();
    void OnReveal();
}
