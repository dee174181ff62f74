namespace Zephan.Teams;

/// <summary>The screens of the teams.</summary>
sealed class TeamCatalogue : Catalogue
{
    public TeamCatalogue() => Add<TeamBaseMenu>();
}
