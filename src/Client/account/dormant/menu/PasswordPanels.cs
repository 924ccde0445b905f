namespace Glimmerock.Account.Dormant.Menu;

/// <summary>The password change's first step, from when each step was a panel. No layout places it.</summary>
public sealed class PanelPasswordOld : AccountPanel;

/// <summary>The password change's second step, from when each step was a panel. No layout places it.</summary>
public sealed class PanelPasswordNew : AccountPanel;
