using Roadfold.Content;
using Roadfold.Engine.Serialization;
using Roadfold.Engine.Storage;

// build: compile content/ into data/ (and the cells the level texts name into their scripts' folders). decompile: print data/'s road table as the tab-separated text it came from.
// decompile-level NAME: print the level pair data/NAME and data/1-NAME as the text of content/levels/NAME.txt.
// accounts: hash the plain account list on standard input into data/accounts.json; accounts-sample: print a synthetic list.
var command = args.Length == 1 || (args.Length == 2 && args[0] == "decompile-level") ? args[0] : "";
try
{
    var root = RepositoryFolders.Root(Environment.CurrentDirectory);
    switch (command)
    {
        case "build":
            foreach (var (name, bytes) in ShippedContent.Build(RepositoryFolders.Content(root)))
            {
                AtomicFile.WriteAllBytes(Path.Combine(RepositoryFolders.Data(root), name), bytes);
                Console.WriteLine($"data/{name}: {bytes.Length} bytes");
            }

            foreach (var (file, text) in LevelContent.Sources(RepositoryFolders.Content(root)))
            {
                var target = Path.Combine(root, file);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                AtomicFile.WriteAllText(target, text);
                Console.WriteLine($"{file}: the named cells");
            }

            return 0;
        case "decompile":
            var path = Path.Combine(RepositoryFolders.Data(root), ShippedContent.WorkbookName);
            if (!WorkbookReader.TryRead(File.ReadAllBytes(path), out var workbook, out var error))
            {
                Console.Error.WriteLine($"{path}: {error}");
                return 1;
            }

            foreach (var row in workbook.Sheets[0].Rows)
            {
                Console.WriteLine(string.Join('\t', row));
            }

            return 0;
        case "decompile-level":
            return LevelDecompiler.Print(root, args[1], Console.Out, Console.Error);
        case "accounts":
            return AccountsCommand.Write(Console.In, Path.Combine(RepositoryFolders.Data(root), "accounts.json"), Console.Error);
        case "accounts-sample":
            AccountsCommand.Synthesize(Console.Out);
            return 0;
        default:
            Console.Error.WriteLine("usage: dotnet run --project tools/Content -- build | decompile | decompile-level NAME | accounts | accounts-sample");
            return 2;
    }
}
catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
