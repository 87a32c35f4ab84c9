using Kestrelvale.Desktop;

return CommandLine.Build().Parse(args).Invoke();
