using Dirad.Engine;

namespace Dirad.Game;

/// <summary>What the enemies aim at: the object that carries the player's plane through the stage.</summary>
public static class PlayerPlane
{
    public const string HolderName = "DiradPlaneGameplayHOLDER";

    public static SceneObject? Find() => SceneObject.Find(HolderName, includeInactive: true);
}
