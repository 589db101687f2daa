/*
 * Makes every discovered mission a subcommand, and exits with the chosen one's code.
 */
using System.CommandLine;
using Forecourt.Autoplay.Harness;

var root = new RootCommand("Plays Forecourt by itself, and reports in one line of JSON.");
foreach (Mission mission in Discovery.All<Mission>())
    root.Add(mission.ToCommand());
return root.Parse(args).Invoke();
