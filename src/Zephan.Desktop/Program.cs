/*
 * Runs the game and turns its expected failures into exit code 1.
 */
using Zephan.Desktop;
using Zephan.Services;

try
{
    return Options.Read(args, MainLoop.Run);
}
catch (Exception problem) when (problem is CannotRunException or ProfileException)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}
