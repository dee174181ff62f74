/*
 * Looks up GL functions through a fake driver and checks that the glLinkProgram handed out
 * detaches a program's shaders once it is linked. Driver answers with native pointers to the
 * delegates below, which note their calls in Calls.
 */
using System.Runtime.InteropServices;
using Zephan.Desktop;

namespace Zephan.Tests.Desktop;

public class GlFunctionsTests
{
    // What the fake driver was asked to do, in order.
    static readonly List<string> Calls = [];

    /// <summary>
    /// Kept in static fields because a native pointer does not keep its delegate from being
    /// collected.
    /// </summary>
    static readonly OneProgram Link = program => Calls.Add($"link {program}");
    static readonly ShadersOf Attached = (program, most, count, shaders) =>
    {
        // Writes no more shaders than the caller has room for.
        Marshal.Copy(new[] { 11, 12 }, 0, shaders, Math.Min(most, 2));
        Marshal.WriteInt32(count, Math.Min(most, 2));
    };

    static readonly ProgramAndShader Detach = (program, shader) => Calls.Add($"detach {program} from {shader}");

    delegate void OneProgram(uint program);

    delegate void ShadersOf(uint program, int most, nint count, nint shaders);

    delegate void ProgramAndShader(uint program, uint shader);

    [Fact]
    public void ALinkedProgramKeepsNoShaderAttached()
    {
        Calls.Clear();
        var link = Marshal.GetDelegateForFunctionPointer<OneProgram>(GlFunctions.Find("glLinkProgram", Driver));
        link(7);
        Assert.Equal(["link 7", "detach 7 from 11", "detach 7 from 12"], Calls);
    }

    [Theory]
    [InlineData("glDrawArrays", true)]
    [InlineData("glLinkProgram", false)]
    public void OtherFunctionsAndADriverThatCannotDetachAreLeftAsTheyAre(string name, bool canDetach)
    {
        // A driver without glDetachShader answers 0, and the plain link function must come back.
        var found = GlFunctions.Find(name, wanted => wanted == "glDetachShader" && !canDetach ? 0 : Driver(wanted));
        Assert.Equal(Driver(name), found);
    }

    /// <summary>
    /// The address for glDrawArrays is only compared, never called.
    /// </summary>
    static nint Driver(string name) => name switch
    {
        "glLinkProgram" => Marshal.GetFunctionPointerForDelegate(Link),
        "glGetAttachedShaders" => Marshal.GetFunctionPointerForDelegate(Attached),
        "glDetachShader" => Marshal.GetFunctionPointerForDelegate(Detach),
        "glDrawArrays" => 0x1234,
        _ => 0,
    };
}
