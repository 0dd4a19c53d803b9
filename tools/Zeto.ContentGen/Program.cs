/*
 * Fills the one folder named on the command line with generated content; exits 2 on wrong usage.
 */
using Zeto.ContentGen;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Zeto.ContentGen <content folder>");
    return 2;
}

var writer = new ContentWriter(args[0]);
Generator.WriteAll(writer);
Console.WriteLine($"{writer.Written.Count} files written under {Path.GetFullPath(args[0])}");
return 0;
