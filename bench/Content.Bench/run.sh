#!/usr/bin/env bash
# Content delivery figures: warm-cache LoadData against reading the same files; a cold download of the
# game's own sprite archive (the built content) by the game's download cache and by curl, from nginx
# and from the built-in server started as a player's program starts it (escape-hall serve, Native AOT).
#   bench/Content.Bench/run.sh [RUNS]          (needs nginx and curl: apt-get install -y nginx-light curl)
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
work="$(mktemp -d)"
nginx_pid="" serve_pid=""
cleanup() { [ -n "$nginx_pid" ] && kill "$nginx_pid" 2>/dev/null; [ -n "$serve_pid" ] && kill "$serve_pid" 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT
dotnet build "$root/bench/Content.Bench" -c Release -v quiet -nologo >/dev/null
dotnet publish "$root/src/Desktop" -c Release -r linux-x64 -p:PublishAot=true -o "$work/game" -v quiet -nologo >/dev/null
bench() { dotnet "$root/bench/Content.Bench/bin/Release/net10.0/content-bench.dll" "$@"; }
bench make 0 "$work/data"
bench warm "${1:-10}" "$work/data"
content="$work/game/content"
free_port() { python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1])'; }
nginx="$(command -v nginx || echo /usr/sbin/nginx)"
port=$(free_port)
mkdir -p "$work/nginx"
cat > "$work/nginx/nginx.conf" <<CONF
daemon off; master_process off; worker_processes 1; pid $work/nginx/nginx.pid; error_log $work/nginx/error.log warn;
events { worker_connections 64; }
http { access_log off; client_body_temp_path $work/nginx/b; proxy_temp_path $work/nginx/p; fastcgi_temp_path $work/nginx/f;
  uwsgi_temp_path $work/nginx/u; scgi_temp_path $work/nginx/s; sendfile on;
  types { application/octet-stream bundle; application/json json; }
  server { listen 127.0.0.1:$port; location /AssetBundle/ { alias $content/; } } }
CONF
"$nginx" -p "$work/nginx" -c "$work/nginx/nginx.conf" &
nginx_pid=$!
serve_port=$(free_port)
"$work/game/escape-hall" serve --root "$content" --port "$serve_port" >/dev/null 2>&1 &
serve_pid=$!
sleep 1
bench cold "${1:-10}" "$work/data" "nginx=http://127.0.0.1:$port/AssetBundle/" "built-in server=http://127.0.0.1:$serve_port/AssetBundle/"
echo "curl reading the same archive from the disk (file://), the ceiling: $(curl -s -o /dev/null -w '%{speed_download}' "file://$content/EscapeHall/Android/spritebundle.bundle" | awk '{ printf "%.0f MB/s", $1 / 1048576 }')"
