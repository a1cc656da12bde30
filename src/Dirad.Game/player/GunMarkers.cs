using Dirad.Engine;

namespace Dirad.Game;

// Markers that templates may carry; they have no behaviour of their own.
public sealed class MainGunDamage : Component;
public sealed class WingGunDamage : Component;
public sealed class SideGunDamage : Component;
public sealed class GlobalVariables : Component;
