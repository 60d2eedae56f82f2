/*
 * Builds the command line over the console writers and returns its exit code.
 */
using Pellix.Tools.Cli;

namespace Pellix.Tools;

internal static class Program
{
    private static int Main(string[] args) => ToolCommandLine.Build(Console.Out, Console.Error).Parse(args).Invoke();
}
