// Passes the arguments to CommandLine.Run, whose result becomes the exit code.
return Glimmerock.Desktop.CommandLine.Run(args);
