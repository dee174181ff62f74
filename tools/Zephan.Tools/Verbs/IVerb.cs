using System.CommandLine;

namespace Zephan.Tools;

/// <summary>A verb of tool.sh. Every class with this interface is found by itself.</summary>
interface IVerb
{
    /// <summary>The verb's name, options and action.</summary>
    Command Describe();
}
