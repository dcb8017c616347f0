using Fuzzo.Tools.LevelCheck;
using Fuzzo.Tools.LevelCheck.Grading;
using Fuzzo.Tools.LevelCheck.Sheets;

// The level lab: replay the recorded proofs (default), grade levels by searching their move space, draw contact sheets.
Toybox.Log.EnabledInNewEngines = Environment.GetEnvironmentVariable("LEVELCHECK_LOG") == "1";
// Every host the check makes reads the checkout's own level files, so an edit counts without a rebuild.
Toybox.Content.Resources.DefaultContentRoot = RepoPaths.Content;
return args.FirstOrDefault() switch
{
    "grade" => await GradeCommand.Run(args[1..]),
    GradeWorker.Command => GradeWorker.Run(),
    "sheet" => SheetCommand.Run(args[1..]),
    _ => ReplayCommand.Run(args),
};
