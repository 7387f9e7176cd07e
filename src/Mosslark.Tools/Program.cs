/*
 * Hands the arguments, console and current directory on; returns the exit code.
 */
using Mosslark.Tools;

return ToolCommand.Run(args, Console.Out, Console.Error, Environment.CurrentDirectory);
