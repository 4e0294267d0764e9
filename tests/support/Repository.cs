/*
 * Finds the repository's root by climbing from the tests' output folder until one holds
 * Pelmar.slnx.
 */
namespace Orvo.Tests.Support;

public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    private static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Pelmar.slnx")) ? folder.FullName : FindRoot(folder.Parent!);
}
