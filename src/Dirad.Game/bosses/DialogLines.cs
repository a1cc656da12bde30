/*
 * Supplies the text of the conversation before a boss fight, as fixed tables with one lookup and
 * one built sentence. DialogBoss draws a version from 0 to 2 in Awake and looks up the boss's
 * line; DialogDirad later passes the same version to the same lookup for the answer. When the
 * lookup returns null, the boss's side falls back to the boast and Varozer's to his fixed line.
 */
namespace Dirad.Game;

/// <summary>
/// What the bosses and Varozer say before each fight: three lines to choose from on stages 1 to
/// 5, one on stages 6 to 9, and from stage 10 a drawn boss's boast. Written as the goblins speak.
/// </summary>
public static class DialogLines
{
    /// <summary>
    /// Indexed by the stage number itself, while the line tables start at stage 1: stage 3 is index
    /// 3 here but row 2 there. DialogBoss also uses this index to choose the face picture, so
    /// reordering names would mismatch the faces.
    /// </summary>
    public static readonly string[] bossName =
        ["", "Brazut", "Zerunx", "Gezbek", "Spitspaz", "Nazgel", "Mornuk", "Trugon", "Kerugm", "Gixemuek", "Wizmaz"];

    /// <summary>
    /// A row needs either one line or at least three, since a row of two would be overrun by
    /// version 2.
    /// </summary>
    public static readonly string[][] bossDialogStages =
    [
        ["Brazut: How dare you come to Brazut?! Squash panda! Waaargh!",
         "Brazut: You wanna beat Brazut with that little toy? Tee hee har har hur ur!!!",
         "Brazut: Wanna fight Brazut?! Who you think you arrrrr?!"],
        ["Zerunx: Hoy, you funny panda! You can't beat the mighty Zerunx!",
         "Zerunx: This is war! Ghee'Haaw! Zerunx smash you!",
         "Zerunx: Grrrrr!!! Boring panda! Feel the anger of Zerunx!"],
        ["Gezbek: G'Roat!!! Gezbek crunch pandas!!! Dinner time!",
         "Gezbek: Gezbek hungry! Gezbek eat panda! Nom nom nom!!!",
         "Gezbek: Gezbek crush your funny plane! Goblins, we eat panda for dinner!"],
        ["Spitspaz: Varozer, we finally meet! Spitspaz make panda burgers! Yum yum!",
         "Spitspaz: Grrrrr, you really have the guts! Too bad Spitspaz must smash your toy plane!",
         "Spitspaz: Spitspaz hurt panda! Prepare for pain! Waaargh!"],
        ["Nazgel: Varozer, I was waiting for you! Now you feel my rage! Aarghh!",
         "Nazgel: Nobody mess with Nazgel! Now you gonna pay!",
         "Nazgel: Nazgel destroy pandas for fun! You be next! Grrrrr!!!"],
        ["Mornuk: Dirad beat Mornuk in that toy?! Tee hee har har hur ur!"],
        ["Trugon: Do you know who is I? Trugon smash you in pieces!!! Waaargh!"],
        ["Kerugm: Mighty Kerugm crunch you in no time! Foolish little panda!"],
        ["Gixemuek: RAWR!!!! This is your end! Gixemux smash panda!!!"],
    ];

    /// <summary>
    /// Answers pair with the boss's lines by row and position, and some name the boss, so reorder
    /// both tables together.
    /// </summary>
    public static readonly string[][] diradDialogStages =
    [
        ["Varozer: One does not simply threathen a panda.",
         "Varozer: I sting like a bee. Can you feel it?",
         "Varozer: I'm widely known as goblin extreminator. Let me show you why."],
        ["Varozer: This isn't the panda you're looking for.",
         "Varozer: Your feet smell bad, I guarantee it!",
         "Varozer: You dialed wrong number, there's no panda here."],
        ["Varozer: I will serve you yourself for dinner.",
         "Varozer: Holy macaroni, a talking goblin!",
         "Varozer: Do you know what roast goblin tastes like?"],
        ["Varozer: You cannot scare me cuz you're funny looking.",
         "Varozer: I will digitally remove your head from your body.",
         "Varozer: Hohoho, Spitspaz...You have a...beautiful name, man."],
        ["Varozer: Ever looked yourself in a mirror or too afraid to buy one?",
         "Varozer: I will destroy you. Then I will hurt you.",
         "Varozer: Why don't you just return to wherever you came from?"],
        ["Varozer: I'll deal with you quickly, I have better things to do."],
        ["Varozer: This is getting ridiculous."],
        ["Varozer: What's with these names? Kerugm, really?"],
        ["Varozer: You have no power here."],
    ];

    /// <summary>
    /// Names no boss, because the opponent is drawn at random by then.
    /// </summary>
    public const string DiradFromStage10 = "Varozer: Less talking, more fighting! I'll show you my strength on the battlefield!";

    /// <summary>The stage's own line (stages 1 to 9), the version chosen where the stage has three.</summary>
    public static string? ForStage(string[][] stages, int stage, int version)
    {
        // Null lets callers choose their fallback with ??; with nine rows, stage 10 and stage 0
        // both end here.
        if (stage < 1 || stage > stages.Length) return null;
        var lines = stages[stage - 1];
        // A single line ignores the version: stage 6 with version 2 still gives index 0.
        return lines.Length == 1 ? lines[0] : lines[version];
    }

    /// <summary>A drawn boss's boast from stage 10 on.</summary>
    public static string Boast(string name) => name + ": Do you know who is I? " + name + " smash you in pieces!!! Waaargh!";
}
