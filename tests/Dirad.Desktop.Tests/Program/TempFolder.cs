namespace Dirad.Desktop.Tests.Program;

/// <summary>A fresh folder for one test's data and pictures, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "dirad-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A data folder whose player has already been offered the tutorial, so the main menu offers nothing.</summary>
    public static TempFolder PastTheTutorial()
    {
        var folder = new TempFolder();
        System.IO.File.WriteAllText(folder.File("save.json"), "{\"TutorialCompleted\": 2}");
        return folder;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
