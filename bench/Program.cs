using Farsight.Bench;

var only = args.SkipWhile(a => a != "--").Skip(1).FirstOrDefault() ?? args.FirstOrDefault(a => !a.StartsWith('-'));
// a child run of one bench for the suite: figures in a form the parent reads back
if (args.Contains(BenchRunner.ChildFlag)) return BenchRunner.RunChild(only);
return BenchRunner.Run(only);
