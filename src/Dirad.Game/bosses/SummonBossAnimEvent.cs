using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The end of the pre-boss conversation: the boss is called in, except in the tutorial.</summary>
public sealed class SummonBossAnimEvent : Component
{
    public void SummonBoss()
    {
        if (Scenes.ActiveName != "TutorialLevel" && DialogDirad.noTutorial) LevelGenerator.Instance?.CallBoss();
    }
}
