/*
 * Hands the arguments and GameHost.Play to CommandLine.Run, whose result becomes the exit code.
 */
using Forecourt.Desktop.Hosting;

return CommandLine.Run(args, GameHost.Play);
