namespace Zephan.UI;

/// <summary>The modal spinner of purchases, sign-ins and cloud calls.</summary>
public sealed class LoadingMenu : SpinnerForm;
