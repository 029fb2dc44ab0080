namespace WexaVelm.Tests;

/// <summary>Fresh folders for settings, scripts and resources, all under one folder per test run that goes away when the run ends.</summary>
public static class TestFolders
{
    static readonly string s_root = CreateRoot();

    public static string New() => Path.Combine(s_root, Guid.NewGuid().ToString("N"));

    static string CreateRoot()
    {
        var root = Path.Combine(Path.GetTempPath(), "wexavelm-tests", Guid.NewGuid().ToString("N"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A folder left behind in the temporary area is harmless.
            }
        };
        return root;
    }
}
