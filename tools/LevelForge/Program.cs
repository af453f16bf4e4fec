/*
 * Runs Forge on the console's writers and returns its exit code.
 */
using Linkline.LevelForge;

return Forge.Run(args, Console.Out, Console.Error);
