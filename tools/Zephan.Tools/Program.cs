/*
 * Collects every verb's command, sorted by name, under one root and returns the invoked command's
 * exit code.
 */
using System.CommandLine;
using Zephan.Tools;

var tool = new RootCommand("Zephan's development tools. A verb exits non-zero when it finds a problem.");
foreach (var command in Discovery.All<IVerb>().Select(verb => verb.Describe()).OrderBy(command => command.Name))
    tool.Add(command);

return tool.Parse(args).Invoke();
