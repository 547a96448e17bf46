// Each test starts the program as a child process, some with a real window on the one virtual
// display: one at a time, so windows never compete for the display and a slow frame fails nothing.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
