# Shared by ./run, ./test and ./dev.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
source "$root/scripts/packages.sh"
export DOTNET_NOLOGO=1

if ! command -v dotnet >/dev/null; then
  echo "The .NET 10 SDK is needed, and there is no dotnet on the PATH." >&2
  exit 1
fi

# Builds a project or the solution in Release, and says nothing unless that fails.
build() {
  quietly dotnet build "$root/$1" --configuration Release --verbosity quiet -maxCpuCount:1
}

# Builds a program in Release into artifacts/publish/<name>, its code compiled ahead for this machine, so that its
# first frames do not wait while the runtime compiles what each of them uses for the first time. Says nothing unless
# that fails.
publish() {
  quietly dotnet publish "$root/$1" --configuration Release --use-current-runtime --self-contained false \
    -p:PublishReadyToRun=true --output "$root/artifacts/publish/$2" --verbosity quiet -maxCpuCount:1
}

# Builds a program as a child gets it, into artifacts/shipped/publish/<name>: its code compiled ahead for this machine
# together with the runtime's, in one image, and the runtime beside it. Compiled apart, the runtime's generic code for
# our own types, as the machinery behind each async method, is left to the compiler at its first call: a hint's first
# showing waited some 15 to 30 ms for it. It builds in a tree of its own, where a change takes a minute or more to
# compile again, so that the other commands stay quick.
ship() {
  quietly dotnet publish "$root/$1" --configuration Release --use-current-runtime --self-contained true \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true --artifacts-path "$root/artifacts/shipped" \
    --output "$root/artifacts/shipped/publish/$2" --verbosity quiet -maxCpuCount:1
}

quietly() {
  local output
  if ! output=$("$@" 2>&1); then
    grep -E 'error' <<<"$output" | sort -u >&2 || echo "$output" >&2
    exit 1
  fi
}
