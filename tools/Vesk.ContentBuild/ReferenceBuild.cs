using System.Globalization;
using Vesk.ContentLint;
using Vesk.Documents;

namespace Vesk.ContentBuild;

/// <summary>
/// Turns the authored reference data (content/references.json and the files its entries name) into
/// the binary "refs.bin" that the game ships, with the game's own document writer. The content is
/// linted first: a broken reference fails the build and no file is written.
/// </summary>
public static class ReferenceBuild
{
    public const string Usage = "usage: Vesk.ContentBuild <references.json> <refs.bin>";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length != 2)
        {
            errors.WriteLine(Usage);
            return 2;
        }

        var source = Path.GetFullPath(args[0]);
        var target = Path.GetFullPath(args[1]);
        try
        {
            var content = ContentSet.Load(Path.GetDirectoryName(source)!, Path.GetFileName(source));
            var report = ContentChecks.Run(content, LintOptions.ForGame());
            if (report.Problems.Count > 0)
            {
                // MSBuild shows lines of this form as build errors against the content file.
                foreach (var problem in report.Problems)
                {
                    errors.WriteLine(problem.ToBuildError(content.Root));
                }

                return 1;
            }

            var bytes = VeskBinaryFormat.Write(content.Tree);
            WriteFile(target, bytes);
            output.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "Wrote {0} ({1} bytes, version {2})",
                target,
                bytes.Length,
                content.Tree.TryGetValue("version", out var version) ? version : "none"));
            return 0;
        }
        catch (Exception e)
        {
            errors.WriteLine($"{source}: error {ContentProblem.ErrorCode}: {e.GetType().Name}: {e.Message}");
            return 1;
        }
    }

    private static void WriteFile(string target, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temp = target + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, target, overwrite: true);
    }
}
