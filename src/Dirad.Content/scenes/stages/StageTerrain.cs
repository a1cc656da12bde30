using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The "LevelGenerator" of a stage scene and its terrain pieces: the start piece
/// "TerrainPreset3", two of each of the family's four pieces, open arenas, the boss part's own
/// ground (water on land, sandbanks at sea), and the bridges "TerrainBossBridge" and
/// "TerrainBossBridge2". Every piece carries "SnapObject" at its top (where the next attaches),
/// "EndPos" at its upper edge, and spawners for the waves.
/// </summary>
public static class StageTerrain
{
    public const float PieceHeight = 30f;

    public static void Build(StageFamily family)
    {
        var sequencer = new SceneObject("LevelGenerator");
        sequencer.AddComponent<LevelGenerator>().warpZone = Resources.Load(WarpZone.Path);
        int[] normal = family.NormalTypes;

        var start = Piece(sequencer, LevelGenerator.StartPiece, family.Piece(1), family, family.MiddleType(1), normal, spawners: 0);
        start.isAvailable = false; // on screen at the start: never drawn while it is there
        // its lower edge on the view's, so the start circle has ground under all of the view
        start.Transform.LocalPosition = new Vector3(0, PieceHeight / 2 - SceneRig.WorldHalfHeight, 40);

        for (int copy = 0; copy < 2; copy++)
            for (int n = 1; n <= 4; n++)
            {
                var piece = Piece(sequencer, $"{family.Name}{n}_{copy}", family.Piece(n), family, family.MiddleType(n), normal, spawners: 1);
                if (family.TargetsOn(n) is { } targets) Carry(piece, targets);
            }

        for (int i = 0; i < 3; i++)
            Carry(Piece(sequencer, $"{family.Name}Arena_{i}", family.Arena, family, family.AtSea ? StageFamily.Water : StageFamily.Open, normal, spawners: 1),
                family.AtSea ? GroundGroups.ShipGroupPath : GroundGroups.CatapultGroupPath);
        for (int i = 0; i < 3; i++)
        {
            var ground = family.AtSea
                ? Piece(sequencer, $"{family.Name}Sandbank_{i}", family.BossGround, family, StageFamily.Open, normal, spawners: 1)
                : Piece(sequencer, $"{family.Name}Water_{i}", family.BossGround, family, StageFamily.Water, [StageFamily.Water], spawners: 1);
            ground.notAvailableUntilBoss = true;
            Carry(ground, family.AtSea ? GroundGroups.TankGroupPath : GroundGroups.ShipGroupPath);
        }
        // at sea no bridge rule applies, so these two are never laid
        var bridge = Piece(sequencer, ObjectNames.Stage.BossBridge, family.Bridge, family, StageFamily.Shore, [StageFamily.Water], spawners: 0);
        bridge.notAvailableUntilBoss = true;
        var bridge2 = Piece(sequencer, ObjectNames.Stage.BossBridge2, family.Bridge2, family, StageFamily.Landing, normal, spawners: 0);
        bridge2.notAvailableUntilBoss = true;
    }

    // A group of ground or sea targets rides the piece, woken by the view's spawn trigger.
    static void Carry(MoveBg piece, string group)
    {
        var template = Resources.Load(group);
        if (template == null) return;
        var copy = SceneObject.Instantiate(template, piece.GameObject);
        copy.Transform.LocalPosition = new Vector3(0, 2, -1);
    }

    static MoveBg Piece(SceneObject sequencer, string name, string sprite, StageFamily family, int type, int[] followers, int spawners)
    {
        var piece = new SceneObject(name, sequencer);
        piece.Transform.LocalPosition = new Vector3(0, -200, 40); // parked below the stage until chained
        var sr = piece.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get(sprite);
        sr.SortingOrder = -100;
        TerrainFlow.Add(piece, family, type);
        new SceneObject(ObjectNames.Parts.SnapObject, piece).At(0, PieceHeight);
        new SceneObject(ObjectNames.Parts.EndPos, piece).At(0, PieceHeight / 2);
        for (int i = 0; i < spawners; i++)
        {
            var spawner = new SceneObject("Spawner" + i, piece).WithLayer(Layers.Spawner).At(0, i * PieceHeight / 2, 0);
            spawner.AddComponent<BoxCollider>().Size = new Vector2(1, 1);
            spawner.AddComponent<SetEnemyWave>();
        }
        var bg = piece.AddComponent<MoveBg>();
        bg.TerrainType = type;
        bg.availableTerrainTypes = followers;
        bg.stageSelected = family.Stage;
        return bg;
    }
}
