using Farsight.Bench;

var only = args.SkipWhile(a => a != "--").Skip(1).FirstOrDefault() ?? args.FirstOrDefault(a => !a.StartsWith('-'));
return BenchRunner.Run(only);
