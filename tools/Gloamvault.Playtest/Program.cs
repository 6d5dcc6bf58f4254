// Parses the arguments against the root command, whose result becomes the exit code.
return Gloamvault.Playtest.Commands.Root().Parse(args).Invoke();
