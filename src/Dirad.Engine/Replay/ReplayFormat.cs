/*
 * Turns a ReplayFile into bytes and back. Write builds the whole body in memory first, because the
 * trailer needs its finished length and checksum, then joins magic, version, body and trailer.
 * Read peels those layers from the outside in and hands the body to ReadBody only when length and
 * checksum agree. The body carries no field tags, so Write and ReadBody must name the same fields
 * in the same order and widths; a change to one needs the matching change in the other and a new
 * Version.
 */
using System.Numerics;
using System.Text;

namespace Dirad.Engine;

/// <summary>A replay that cannot be read, with the reason in the player's words.</summary>
public sealed class BadReplayException(string message) : Exception(message);

/// <summary>
/// The replay file: "DIRADRPL", a format number, the body, then the body's length and checksum,
/// so a cut or damaged file is refused instead of played wrong.
/// </summary>
public static class ReplayFormat
{
    static readonly byte[] Magic = "DIRADRPL"u8.ToArray();
    const byte Version = 1;
    /// <summary>
    /// Four bytes of body length, then eight of checksum.
    /// </summary>
    const int TrailerSize = 12;

    public static byte[] Write(ReplayFile r)
    {
        var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(r.Build);
            w.Write(r.Seed);
            w.Write(r.Scene);
            var t = r.Time;
            w.Write(t.Elapsed); w.Write(t.UnscaledElapsed); w.Write(t.FrameCount); w.Write(t.TimeScale);
            w.Write(t.DeltaTime); w.Write(t.UnscaledDeltaTime); w.Write(t.FixedAccumulator);
            w.Write7BitEncodedInt(r.Store.Count);
            foreach (var (key, v) in r.Store)
            {
                w.Write(key);
                // The flag tells the reader which type follows; a null text is stored as empty, so
                // it comes back as an empty string.
                w.Write(v.IsInt);
                if (v.IsInt) w.Write(v.Int); else w.Write(v.Text ?? "");
            }
            w.Write7BitEncodedInt(r.Statics.Count);
            foreach (var (name, value) in r.Statics) { w.Write(name); w.Write(value); }
            w.Write(r.StartStage); w.Write(r.EndStage); w.Write(r.Score); w.Write(r.Ending); w.Write(r.Steps);
            w.Write7BitEncodedInt(r.Track.ChangeCount);
            int previous = 0;
            for (int i = 0; i < r.Track.ChangeCount; i++)
            {
                int step = r.Track.StepOf(i);
                // Steps are stored as gaps, which keeps most of them short: changes at steps 0,
                // 130 and 135 are written as 0, 130 and 5.
                w.Write7BitEncodedInt(step - previous);
                previous = step;
                var s = r.Track.SampleOf(i);
                // one byte holds the focus step and, above it, the quick-fire icon
                bool steers = s.Steer != Vector2.Zero, moves = s.Move != FocusMove.None || s.QuickFire != 0;
                // Bits 64 and 128 announce optional fields further on, so a finger down while
                // steering gives 1 + 64 = 65 and two extra floats after the position.
                w.Write((byte)((s.FingerDown ? 1 : 0) | (s.BackReleased ? 2 : 0) | (s.FrameRateKey ? 4 : 0) | (s.AppPaused ? 8 : 0)
                    | (s.LiftPressed ? 16 : 0) | (s.ConfirmPressed ? 32 : 0) | (steers ? 64 : 0) | (moves ? 128 : 0)));
                w.Write(s.Position.X); w.Write(s.Position.Y);
                if (steers) { w.Write(s.Steer.X); w.Write(s.Steer.Y); }
                // Low four bits for the move, high four for the icon: move 3 with icon 2 packs to
                // 35, and the reader gets 35 & 15 = 3 and 35 >> 4 = 2. Neither may exceed 15.
                if (moves) w.Write((byte)((int)s.Move | s.QuickFire << 4));
            }
            w.Write7BitEncodedInt(r.Hashes.Count);
            foreach (var h in r.Hashes) w.Write(h);
        }
        var bytes = body.ToArray();
        var file = new MemoryStream();
        file.Write(Magic);
        file.WriteByte(Version);
        file.Write(bytes);
        file.Write(BitConverter.GetBytes(bytes.Length));
        file.Write(BitConverter.GetBytes(Checksum(bytes)));
        return file.ToArray();
    }

    /// <summary>Reads a replay; a file that is not one, of another format, cut short or damaged throws <see cref="BadReplayException"/>.</summary>
    public static ReplayFile Read(ReadOnlySpan<byte> file)
    {
        // The extra byte in the length test guarantees that the version can be read below.
        if (file.Length < Magic.Length + 1 || !file[..Magic.Length].SequenceEqual(Magic))
            throw new BadReplayException("This is not a Dirad replay.");
        if (file[Magic.Length] != Version)
            throw new BadReplayException($"This replay is in format {file[Magic.Length]}; this build reads format {Version}.");
        var rest = file[(Magic.Length + 1)..];
        if (rest.Length < TrailerSize) throw new BadReplayException("This replay is cut short.");
        var body = rest[..^TrailerSize];
        int length = BitConverter.ToInt32(rest[^TrailerSize..]);
        ulong sum = BitConverter.ToUInt64(rest[^8..]);
        // In a cut file the last twelve bytes are really body bytes, so the length read from them
        // hardly ever fits.
        if (length != body.Length) throw new BadReplayException("This replay is cut short.");
        if (sum != Checksum(body)) throw new BadReplayException("This replay is damaged: its checksum does not match.");
        // A matching checksum does not prove the fields make sense: reading past the end, a failed
        // check below or steps that do not rise in Track.Add throw here and are reported as
        // damage.
        try
        {
            return ReadBody(body.ToArray());
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or ArgumentException or IOException)
        {
            throw new BadReplayException("This replay is damaged: " + e.Message);
        }
    }

    static ReplayFile ReadBody(byte[] body)
    {
        using var r = new BinaryReader(new MemoryStream(body), Encoding.UTF8);
        string build = r.ReadString();
        int seed = r.ReadInt32();
        string scene = r.ReadString();
        var time = new TimeState(r.ReadDouble(), r.ReadDouble(), r.ReadInt64(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        var store = new List<KeyValuePair<string, StoredValue>>();
        // Count consumes bytes, so it is called once in the initialiser and the loop runs down.
        for (int i = Count(r); i > 0; i--)
        {
            var key = r.ReadString();
            store.Add(new(key, r.ReadBoolean() ? StoredValue.Of(r.ReadInt32()) : StoredValue.Of(r.ReadString())));
        }
        var statics = new List<KeyValuePair<string, string>>();
        for (int i = Count(r); i > 0; i--) statics.Add(new(r.ReadString(), r.ReadString()));
        // Initialisers run in the order written, so this order is the file's order.
        var replay = new ReplayFile
        {
            Build = build, Seed = seed, Scene = scene, Time = time, Store = store, Statics = statics,
            StartStage = r.ReadInt32(), EndStage = r.ReadInt32(), Score = r.ReadInt32(), Ending = r.ReadString(), Steps = r.ReadInt32(),
        };
        int step = 0;
        for (int i = Count(r); i > 0; i--)
        {
            // Adds the gaps back up into absolute steps.
            step += r.Read7BitEncodedInt();
            byte flags = r.ReadByte();
            var position = new Vector2(r.ReadSingle(), r.ReadSingle());
            var steer = (flags & 64) != 0 ? new Vector2(r.ReadSingle(), r.ReadSingle()) : Vector2.Zero;
            int keys = (flags & 128) != 0 ? r.ReadByte() : 0;
            var move = (FocusMove)(keys & 15);
            int quickFire = keys >> 4;
            // Casting a number to an enum never fails, so undefined values must be caught here.
            if (!Enum.IsDefined(move)) throw new FormatException($"a focus step {(int)move} is not one the game knows.");
            if (quickFire > ControlSample.QuickFireSlots) throw new FormatException($"a quick-fire icon {quickFire} is not one the game has.");
            replay.Track.Add(step, new RecordedSample((flags & 1) != 0, position, (flags & 2) != 0, (flags & 4) != 0, (flags & 8) != 0,
                steer, (flags & 16) != 0, (flags & 32) != 0, move, quickFire));
        }
        for (int i = Count(r); i > 0; i--) replay.Hashes.Add(r.ReadUInt64());
        // Leftover bytes mean that reader and writer disagree on the layout.
        if (r.BaseStream.Position != body.Length) throw new FormatException("it holds more than a replay.");
        return replay;
    }

    static int Count(BinaryReader r)
    {
        int n = r.Read7BitEncodedInt();
        // Each counted item takes at least one byte, so a count above the body's length cannot be
        // true and is refused before looping.
        if (n < 0 || n > r.BaseStream.Length) throw new FormatException("a count is out of range.");
        return n;
    }

    // FNV-1a over the body: not a guard against tampering, only against damage
    static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        // The multiplication wraps at 64 bits, and each step depends on the last, so swapped bytes
        // change the result too.
        ulong h = 14695981039346656037ul;
        foreach (var b in bytes) { h ^= b; h *= 1099511628211ul; }
        return h;
    }
}
