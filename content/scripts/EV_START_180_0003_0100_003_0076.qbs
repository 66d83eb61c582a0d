# The deep survey's tier 3 in field_003_100, begun at wave 76: to wave 80, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "The slag floor. It's still warm under the crust. Watch the rams."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 76: 3 enemy006a, 1 enemy007a, 1 enemy008a, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006a" "enemy007a" "enemy008a" 3 1 1 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 77: 3 enemy007a, 1 enemy008a, 0 enemy006b, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy007a" "enemy008a" "enemy006b" 3 1 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 78: 3 enemy008a, 1 enemy006b, 0 enemy001b, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy008a" "enemy006b" "enemy001b" 3 1 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 79: 3 enemy006b, 1 enemy001b, 0 enemy002e, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006b" "enemy001b" "enemy002e" 3 1 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 80: 3 enemy001b, 1 enemy002e, 1 enemy006a, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001b" "enemy002e" "enemy006a" 3 1 1 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_005_100"
