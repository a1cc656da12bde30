/*
 * Checks that a log file which can't be written is given up without disturbing the rest of the
 * logging. A stream that fails on every write stands behind the file writer, and LogLines collects
 * the lines so the test can search them.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public sealed class LogTests
{
    /// <summary>A disk that is full: every write and flush fails.</summary>
    sealed class FullDisk : Stream
    {
        public int Writes;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        /// <summary>
        /// StreamWriter refuses a stream that isn't writable, so this must be true for the failure
        /// to come at the write.
        /// </summary>
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set { } }
        public override void Flush() => throw new IOException("No space left on device");
        public override void Write(byte[] buffer, int offset, int count)
        {
            // Counted before the throw, so failed attempts show up too.
            Writes++;
            throw new IOException("No space left on device");
        }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_dropped_after_one_line_and_logging_goes_on()
    {
        var disk = new FullDisk();
        using var log = new LogLines();
        try
        {
            Log.OpenWriter(new StreamWriter(disk), "/full/dirad.log");

            Log.Info("Save file cannot be written: No space left on device");
            Log.Info("a second line");
            Log.Detail("a detail");
            Log.CloseFile();
        }
        finally { Log.CloseFile(); }

        // The save message above also speaks of a full device, so the search includes the log
        // file's path to match only the notice about dropping the file.
        Assert.Single(log.All, l => l.Contains("Log file /full/dirad.log cannot be written (No space left on device)"));
        Assert.True(log.Any("a second line"));
        Assert.Equal(1, disk.Writes); // dropped: never tried again
    }
}
